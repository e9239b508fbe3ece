/*
 * Checks that PrecompiledImage.HasNativeCode tells assemblies with native code from plain, damaged
 * or missing files, answering false instead of throwing.
 */
using Ringside.Desktop.App;

namespace Ringside.Desktop.Tests.App;

public class PrecompiledImageTests
{
    [Fact]
    public void The_runtimes_own_libraries_are_precompiled_and_this_tests_assembly_is_not()
    {
        Assert.True(PrecompiledImage.HasNativeCode(typeof(object).Assembly.Location));
        Assert.False(PrecompiledImage.HasNativeCode(typeof(PrecompiledImageTests).Assembly.Location));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(64)]
    [InlineData(200)]
    [InlineData(1000)]
    public void Short_broken_or_foreign_files_are_not_taken_for_precompiled_images(int keep)
    {
        // The start of a real precompiled image, cut short: every header read must stay inside what is there.
        byte[] real = File.ReadAllBytes(typeof(object).Assembly.Location);
        // Keeping 0 bytes leaves an empty stream and 2 just the "MZ" mark; 64 keeps the whole DOS
        // header, whose offset then points past the end.
        using var cut = new MemoryStream(real, 0, Math.Min(keep, real.Length));
        Assert.False(PrecompiledImage.HasNativeCode(cut));

        // Starts with the right two letters but has no headers behind them.
        using var text = new MemoryStream("MZ not an image at all"u8.ToArray());
        Assert.False(PrecompiledImage.HasNativeCode(text));
        Assert.False(PrecompiledImage.HasNativeCode("/no/such/file.dll"));
    }
}
