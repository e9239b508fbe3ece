/*
 * Checks a colour-blindness filter through its two entry points: one rewrites a pixel buffer in
 * place, the other converts a single colour. The assertions use tolerances and orderings instead
 * of exact colours, so they hold the effect and not the precise matrix values.
 */
using Ringside.Sandbox.ColourBlind;

namespace Ringside.Sandbox.Tests;

public class ColourBlindFilterTests
{
    [Theory]
    [InlineData(ColourBlindness.Deuteranopia)]
    [InlineData(ColourBlindness.Protanopia)]
    public void Greys_stay_grey_and_alpha_is_kept(ColourBlindness kind)
    {
        // Four bytes a pixel, alpha last: white, black and mid grey, each with a different alpha.
        byte[] pixels = [255, 255, 255, 255, 0, 0, 0, 128, 128, 128, 128, 7];

        ColourBlindFilter.Apply(pixels, kind);

        // Each pair is a pixel's byte offset and its expected grey, with 2 levels allowed for
        // rounding.
        Assert.All(new[] { (0, 255), (4, 0), (8, 128) }, p =>
        {
            Assert.InRange(pixels[p.Item1], p.Item2 - 2, p.Item2 + 2);
            Assert.InRange(pixels[p.Item1 + 1], p.Item2 - 2, p.Item2 + 2);
            Assert.InRange(pixels[p.Item1 + 2], p.Item2 - 2, p.Item2 + 2);
        });
        Assert.Equal(new byte[] { 255, 128, 7 }, new[] { pixels[3], pixels[7], pixels[11] });
    }

    [Theory]
    [InlineData(ColourBlindness.Deuteranopia)]
    [InlineData(ColourBlindness.Protanopia)]
    public void Red_and_green_both_turn_yellowish_so_only_lightness_is_left_between_them(ColourBlindness kind)
    {
        var red = ColourBlindFilter.Seen(255, 0, 0, kind);
        var green = ColourBlindFilter.Seen(0, 255, 0, kind);

        Assert.InRange(Math.Abs(red.R - red.G), 0, 30);
        Assert.InRange(Math.Abs(green.R - green.G), 0, 30);
        // Red and green nearly equal with blue below them is what makes a colour yellowish.
        Assert.True(red.B < red.G && green.B < green.G);
    }

    [Fact]
    public void Blue_stays_apart_from_yellow()
    {
        var blue = ColourBlindFilter.Seen(40, 120, 255, ColourBlindness.Deuteranopia);
        var yellow = ColourBlindFilter.Seen(255, 200, 40, ColourBlindness.Deuteranopia);

        Assert.True(blue.B > blue.R + 60);
        Assert.True(yellow.R > yellow.B + 60);
    }
}
