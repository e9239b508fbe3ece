/*
 * Checks the character buffer behind Text: what it holds after numbers, spans and strings, when
 * its version changes, and when it allocates. NewText supplies a label from a freshly loaded
 * scene, and no frame is stepped, so the results come from the setters and getters alone.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class TextBufferTests
{
    /// <summary>
    /// LoadScene runs the registered callback before it returns, which is why text is set by the
    /// last line.
    /// </summary>
    private static Text NewText()
    {
        var host = new EngineHost();
        Text? text = null;
        host.Scenes.Register("t", scene => text = scene.CreateObject("Label").AddComponent<Text>());
        host.LoadScene("t");
        return text!;
    }

    /// <summary>
    /// Includes long.MinValue, whose positive counterpart does not fit in a long, so negating it
    /// first would overflow.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(-42L, "-42")]
    [InlineData(1234567L, "1234567")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void A_number_shows_its_invariant_digits(long number, string expected)
    {
        var text = NewText();
        // Longer than "0" and "7", so characters left over from the earlier text would show up.
        text.Value = "old";

        text.SetNumber(number);

        Assert.Equal(expected, text.Chars.ToString());
        Assert.Equal(expected.Length, text.Length);
        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void The_version_moves_only_when_the_shown_characters_change()
    {
        var text = NewText();
        int start = text.Version;

        text.SetNumber(15);
        int afterNumber = text.Version;
        // Three different ways of writing the characters already shown; none may move the version.
        text.SetNumber(15);
        text.SetChars("15");
        text.Value = "15";
        Assert.Equal(afterNumber, text.Version);
        Assert.NotEqual(start, afterNumber);

        text.Value = "MAX";
        Assert.Equal(afterNumber + 1, text.Version);
        Assert.Equal("MAX", text.Chars.ToString());

        text.SetChars("1.5E+07");
        Assert.Equal(afterNumber + 2, text.Version);
        Assert.Equal("1.5E+07", text.Value);
    }

    [Fact]
    public void Value_builds_the_string_once_per_change()
    {
        var text = NewText();
        text.SetNumber(987);

        // Same compares references, so the second read must return the cached string and not an
        // equal new one.
        string first = text.Value;
        Assert.Same(first, text.Value);

        text.SetNumber(988);
        Assert.Equal("988", text.Value);
    }

    /// <summary>
    /// A shared buffer would let the copy's 99 overwrite the original's digits.
    /// </summary>
    [Fact]
    public void A_copied_label_keeps_its_own_buffer()
    {
        var original = NewText();
        original.SetNumber(12345);
        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<Text>()!;

        copy.SetNumber(99);

        Assert.Equal("12345", original.Chars.ToString());
        Assert.Equal("99", copy.Value);
    }

    [Fact]
    public void A_counter_written_every_frame_allocates_nothing_once_warm()
    {
        var text = NewText();
        // The longest long, 20 characters, grows the buffer beyond what the loop needs; its
        // largest number, 4989995509, has 10 digits.
        text.SetNumber(long.MinValue);
        text.SetChars("-1.234568E+07");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (long n = 0; n < 500; n++)
        {
            text.SetNumber(n * 9_999_991);
            // Reads Chars and not Value, because Value would build a string after each change.
            _ = text.Chars;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((499L * 9_999_991).ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
    }
}
