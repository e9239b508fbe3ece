/*
 * Exports the generated window icon to a uniquely named PNG in the temp folder, reads it back and
 * checks its size and three sample pixels: a corner, the glove and the disc.
 */
using Raylib_cs;
using Ringside.Desktop.App;

namespace Ringside.Desktop.Tests.Window;

public sealed class WindowIconTests
{
    [Fact]
    public void The_icon_is_a_red_glove_on_a_gold_disc_with_clear_corners()
    {
        string path = Path.Combine(Path.GetTempPath(), $"ringside-icon-{Guid.NewGuid():N}.png");
        var image = WindowIcon.Create();
        try
        {
            Assert.True(Raylib.ExportImage(image, path));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        using var picture = Picture.Load(path);
        File.Delete(path);
        Assert.Equal((WindowIcon.Size, WindowIcon.Size), (picture.Width, picture.Height));
        // Zero alpha means a fully clear corner. The glove and disc checks use channel ranges
        // instead of exact colours, so slight shading passes.
        Assert.Equal(0, picture.At(1, 1).A);
        var glove = picture.At(34, 22);
        Assert.True(glove.R > 180 && glove.G < 80, $"the glove should be red, was {glove.R},{glove.G},{glove.B}");
        var disc = picture.At(32, 58);
        Assert.True(disc.R > 200 && disc.G > 150 && disc.B < 80, $"the disc should be gold, was {disc.R},{disc.G},{disc.B}");
    }
}
