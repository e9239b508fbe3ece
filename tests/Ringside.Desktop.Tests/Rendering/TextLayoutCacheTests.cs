/*
 * Checks how text is broken into lines for a width and that a finished layout is reused, with a
 * simple length-times-size measure in place of a font. A width of 0 turns wrapping off, but line
 * breaks in the text still split it.
 */
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public class TextLayoutCacheTests
{
    // Ten pixels a character at size 10, scaling with size.
    private static readonly TextLayoutCache Layouts = new((text, size) => text.Length * size);

    /// <summary>
    /// At width 110, "Hit the bag" measures exactly 110 and still fits. A word wider than the limit
    /// stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("Hit the bag to earn coins", 0f, new[] { "Hit the bag to earn coins" })]
    [InlineData("Hit the bag to earn coins", 110f, new[] { "Hit the bag", "to earn", "coins" })]
    [InlineData("Unbreakablewordhere ok", 50f, new[] { "Unbreakablewordhere", "ok" })]
    [InlineData("Line one\nLine two", 0f, new[] { "Line one", "Line two" })]
    [InlineData("a b\nc d e", 35f, new[] { "a b", "c d", "e" })]
    public void Lines_break_at_spaces_and_line_breaks(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Layouts.Lines(text, 10f, width));
    }

    [Fact]
    public void A_layout_is_worked_out_once_per_size_and_width()
    {
        var cache = new TextLayoutCache((text, size) => text.Length * size);
        var first = cache.Lines("one two three", 10f, 80f);

        Assert.Same(first, cache.Lines("one two three", 10f, 80f));
        Assert.NotSame(first, cache.Lines("one two three", 20f, 80f));
        Assert.Equal(2, cache.Count);
    }
}
