/*
 * Checks the scale that LandscapeScale computes for a window size, and that a later resize reaches
 * the object's transform after one step.
 */
using System.Numerics;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class LandscapeScaleTests
{
    /// <summary>
    /// Portrait and square windows stay at 1. An aspect of 1.375 gets half of the growth, 1.15,
    /// while 1.78 and 2.39 both give 1.3, so the growth is capped.
    /// </summary>
    [Theory]
    [InlineData(720f, 1280f, 1f)]
    [InlineData(540f, 960f, 1f)]
    [InlineData(900f, 1280f, 1f)]
    [InlineData(1000f, 1000f, 1f)]
    [InlineData(1375f, 1000f, 1.15f)]
    [InlineData(1280f, 720f, 1.3f)]
    [InlineData(3440f, 1440f, 1.3f)]
    public void Grows_from_a_square_window_to_its_largest_scale_at_a_wide_one(float width, float height, float scale) =>
        Assert.Equal(scale, new LandscapeScale().ScaleFor(new Vector2(width, height)), 2);

    [Fact]
    public void A_resized_window_rescales_the_object()
    {
        LandscapeScale? landscape = null;
        var fixture = UiFixture.Build(scene => landscape = UiFixture.Box(UiFixture.Canvas(scene), "Panel", 0f, 0f, 100f, 100f).AddComponent<LandscapeScale>());
        Assert.Equal(1f, landscape!.Transform.LocalScale.X);

        fixture.Host.Viewport = new Vector2(1280f, 720f);
        fixture.Step();

        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), landscape.Transform.LocalScale);
    }
}
