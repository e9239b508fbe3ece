/*
 * Checks which rectangle SpatialNavigation.Nearest picks when focus moves in a direction. Each
 * case turns a direction name into a unit vector, with y growing downwards, and compares the name
 * at the returned index.
 */
using System.Numerics;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class SpatialNavigationTests
{
    // A 100 × 100 button at the origin and others around it, named by where they stand.
    private static readonly (string Name, UiRect Rect)[] Around =
    [
        ("besideRightAndALittleHigher", new UiRect(300f, -8f, 100f, 100f)),
        ("belowLeft", new UiRect(-260f, 190f, 100f, 100f)),
        ("farBelowInItsColumn", new UiRect(60f, 600f, 100f, 100f)),
        ("aboveRightWithin45Degrees", new UiRect(260f, -300f, 100f, 100f)),
    ];

    [Theory]
    [InlineData("Up", "aboveRightWithin45Degrees")]
    [InlineData("Down", "farBelowInItsColumn")]
    [InlineData("Left", "belowLeft")]
    [InlineData("Right", "besideRightAndALittleHigher")]
    public void Only_a_button_in_the_row_or_column_or_within_45_degrees_lies_that_way(string direction, string expected)
    {
        var from = new UiRect(0f, 0f, 100f, 100f);
        var rects = Around.Select(a => a.Rect).ToList();
        var axis = direction switch
        {
            "Up" => -Vector2.UnitY,
            "Down" => Vector2.UnitY,
            "Left" => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };

        // From the centre (50, 50), belowLeft lies 260 left and 190 down, so it counts as left but
        // not as down; Down therefore goes to the farther button, 600 below.
        int nearest = SpatialNavigation.Nearest(from, axis, rects);

        Assert.Equal(expected, nearest < 0 ? null : Around[nearest].Name);
    }
}
