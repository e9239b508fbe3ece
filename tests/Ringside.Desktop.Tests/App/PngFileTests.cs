/*
 * Checks PngFile by writing small pictures into a temporary folder, or a memory stream, and
 * looking at what is left there. One test decodes the file again pixel by pixel; the others cover
 * unusable paths, pipes and links at the target, and sizes that don't match the pixels. TryWrite
 * reports a bad path as false, while Write throws on bad arguments.
 */
using Ringside.Desktop.App;
using Ringside.Desktop.Tests.Cli;
using Ringside.Desktop.Tests.Window;

namespace Ringside.Desktop.Tests.App;

public sealed class PngFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own TempFolder, disposed when
    /// the case ends.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Written_pixels_decode_back_exactly_alpha_and_wrapping_row_differences_included()
    {
        const int width = 37;
        const int height = 5;
        var rgba = new byte[width * height * 4];
        // The fixed seed gives the same noise on each run, so a failing pixel can be reproduced.
        var random = new Random(7);
        random.NextBytes(rgba);
        // A flat run and a sharp edge, where the left-neighbour differences are zero and wrap past 255.
        rgba.AsSpan(0, 40).Fill(200);
        // Bytes 0 to 39 are ten equal pixels and 40 to 47 two more, all in the first row. At the
        // edge, 3 - 200 = -197, which wraps to 59 in a byte.
        rgba.AsSpan(40, 8).Fill(3);
        string path = _temp.File("pixels.png");

        Assert.True(PngFile.TryWrite(path, rgba, width, height));

        using var picture = Picture.Load(path);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = ((y * width) + x) * 4;
                var c = picture.At(x, y);
                Assert.True((c.R, c.G, c.B, c.A) == (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]), $"pixel {x},{y}");
            }
        }
    }

    [Fact]
    public void A_path_that_cannot_take_a_file_answers_false()
    {
        // 16 bytes are exactly 2 x 2 x 4, so only the path can be at fault: first a folder, then a
        // file whose parent folder doesn't exist.
        Assert.False(PngFile.TryWrite(_temp.Path, new byte[16], 2, 2));
        Assert.False(PngFile.TryWrite(_temp.File("missing/shot.png"), new byte[16], 2, 2));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/full")]
    [InlineData("a link to another file")]
    public async Task A_picture_never_waits_on_a_pipe_nor_writes_through_a_link(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string path = _temp.File("shot.png");
        string victim = _temp.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        switch (kind)
        {
            case "a named pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    // The pipe has to exist before the write starts, or TryWrite would simply
                    // create a plain file.
                    await mkfifo.WaitForExitAsync();
                }

                break;
            case "a link to /dev/full":
                File.CreateSymbolicLink(path, "/dev/full");
                break;
            default:
                File.CreateSymbolicLink(path, victim);
                break;
        }

        // A pipe with no reader would hold the open for ever.
        var write = Task.Run(() => PngFile.TryWrite(path, new byte[16], 2, 2));
        // The delay turns a write that hangs into a failed test instead of a stalled run.
        Assert.Same(write, await Task.WhenAny(write, Task.Delay(TimeSpan.FromSeconds(10))));

        // Only the plain link is replaced, by the picture itself; its target is never written.
        Assert.Equal(kind == "a link to another file", await write);
        Assert.Equal("keep me", File.ReadAllText(victim));
        // A null target means the path is no link: the pipe never was one, and the replaced link
        // is now a plain file. The link to /dev/full must still be there.
        Assert.Equal(kind == "a link to another file" ? null : kind == "a named pipe" ? null : "/dev/full", new FileInfo(path).LinkTarget);
    }

    [Theory]
    [InlineData(2, 2, 15)]
    [InlineData(0, 2, 16)]
    [InlineData(2, -1, 16)]
    public void Pixels_that_do_not_fill_the_size_are_refused(int width, int height, int bytes)
    {
        using var output = new MemoryStream();

        // A 2 x 2 picture needs 16 bytes, so 15 is one short. Refusal must come before any output,
        // so the stream stays empty.
        Assert.Throws<ArgumentException>(() => PngFile.Write(output, new byte[bytes], width, height));
        Assert.Equal(0, output.Length);
    }
}
