/*
 * Checks the exact strings three number formatters give for chosen floats. Each theory sends its
 * values through one formatter, with inputs on both sides of the points where the form changes.
 * The last test repeats the general form under a culture with other separators.
 */
using System.Globalization;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class UtitiliesTests
{
    /// <summary>
    /// Size decides the exponent: 9999999 prints in full, 10000000 becomes 1E+07, and 12345678 is
    /// also rounded to 1.234568E+07.
    /// </summary>
    [Theory]
    [InlineData(2f, "2")]
    [InlineData(2.5f, "2.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(12.9f, "12.9")]
    [InlineData(9999f, "9999")]
    [InlineData(10000f, "10000")]
    [InlineData(123456f, "123456")]
    [InlineData(1234567f, "1234567")]
    [InlineData(9999999f, "9999999")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(-42.25f, "-42.25")]
    [InlineData(1f / 3f, "0.3333333")]
    public void General_form_has_seven_significant_digits_and_exponent_from_ten_million(float value, string text) =>
        Assert.Equal(text, Utitilies.GeneralText(value));

    /// <summary>
    /// The thousands are cut, not rounded: 999999 gives 999K, not 1000K.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.5f, "12.5")]
    [InlineData(9999f, "9999")]
    [InlineData(10000f, "10K")]
    [InlineData(123456f, "123K")]
    [InlineData(999999f, "999K")]
    [InlineData(1234567f, "1234K")]
    public void Short_text_drops_three_digits_for_a_K_from_ten_thousand(float value, string text) =>
        Assert.Equal(text, Utitilies.ShortText(value));

    /// <summary>
    /// Below zero truncating differs from flooring: -3.7 gives -3, not -4.
    /// </summary>
    [Theory]
    [InlineData(7.9f, "7")]
    [InlineData(149.99f, "149")]
    [InlineData(-3.7f, "-3")]
    [InlineData(1.5e7f, "15000000")]
    // Past a long's range: the float's own integer, never a clamped one.
    [InlineData(1e20f, "100000002004087734272")]
    [InlineData(float.MaxValue, "340282346638528859811704183484516925440")]
    public void Integer_text_truncates_toward_zero(float value, string text) => Assert.Equal(text, Utitilies.IntegerText(value));

    [Fact]
    public void Text_forms_ignore_the_current_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so culture-bound formatting would give 2,5 below.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("2.5", Utitilies.GeneralText(2.5f));
            Assert.Equal("1.234568E+07", Utitilies.GeneralText(12345678f));
            Assert.Equal("12345", Utitilies.GeneralText(12345f));
        }
        finally
        {
            // Restored even when an assertion throws, so later tests keep their culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}
