/*
 * Pins down how an amount becomes text in the Classic, Short and Full number formats, first
 * through AmountText alone and then on the counters of a running gym scene. The amount kind
 * (General, Whole or Price) changes the Classic text, while the Short and Full cases expect one
 * text for all kinds. A label's room can force a shorter form than the chosen format gives. The
 * scene tests put the balance into the store before the start and read the label's value
 * afterwards.
 */
using System.Globalization;
using Ringside.Game.Core;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class AmountTextTests
{
    [Theory]
    [InlineData(0f, AmountKind.General, "0")]
    [InlineData(12.5f, AmountKind.General, "12.5")]
    [InlineData(12345678f, AmountKind.General, "1.234568E+07")]
    [InlineData(12.5f, AmountKind.Whole, "12")]
    [InlineData(15000000f, AmountKind.Whole, "15000000")]
    [InlineData(9999f, AmountKind.Price, "9999")]
    [InlineData(10000f, AmountKind.Price, "10K")]
    [InlineData(1234567f, AmountKind.Price, "1234K")]
    public void Classic_writes_every_text_in_the_form_it_always_had(float value, AmountKind kind, string text)
    {
        Assert.Equal(text, AmountText.Text(value, kind, NumberFormat.Classic));
        // The expected text is checked a second time against the Utitilies helper for the same
        // kind, so Classic and the helpers cannot drift apart. Price falls to the default arm:
        // 9999 stays whole, while 1234567 loses its last three digits and becomes 1234K.
        string before = kind switch
        {
            AmountKind.General => Utitilies.GeneralText(value),
            AmountKind.Whole => Utitilies.IntegerText(value),
            _ => Utitilies.ShortText(value),
        };
        Assert.Equal(before, text);
    }

    /// <summary>
    /// Digits past the third are cut, so 999999 gives 999K and does not round up to 1.00M. The
    /// point moves to keep three digits: 1.00K, 12.5K, 125K.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.5f, "12")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1.00K")]
    [InlineData(12500f, "12.5K")]
    [InlineData(125000f, "125K")]
    [InlineData(999999f, "999K")]
    [InlineData(1000000f, "1.00M")]
    [InlineData(15000000f, "15.0M")]
    [InlineData(1500000000f, "1.50B")]
    [InlineData(2.5e12f, "2.50T")]
    [InlineData(4.2e15f, "4.20Qa")]
    [InlineData(-12500f, "-12.5K")]
    public void Short_keeps_three_digits_cut_not_rounded_and_a_suffix(float value, string text)
    {
        foreach (var kind in Enum.GetValues<AmountKind>())
        {
            Assert.Equal(text, AmountText.Text(value, kind, NumberFormat.Short));
        }
    }

    /// <summary>
    /// Fractions are cut, so 12.9 gives 12. A float holds only about seven sure digits, which is
    /// why 123456789 appears as 123,456,800 with the rest filled by zeros.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.9f, "12")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1,000")]
    [InlineData(15000000f, "15,000,000")]
    [InlineData(1.5e10f, "15,000,000,000")]
    [InlineData(123456789f, "123,456,800")]
    public void Full_groups_whole_amounts_by_thousands(float value, string text)
    {
        foreach (var kind in Enum.GetValues<AmountKind>())
        {
            Assert.Equal(text, AmountText.Text(value, kind, NumberFormat.Full));
        }
    }

    // A label's room in characters: a text that runs longer takes a shorter form, one that fits is kept as it is.
    [Theory]
    [InlineData(2147483648f, AmountKind.Whole, NumberFormat.Classic, 12, "2147483648")]
    [InlineData(1.2345678e13f, AmountKind.Whole, NumberFormat.Classic, 12, "1.234568E+13")]
    [InlineData(float.MaxValue, AmountKind.Whole, NumberFormat.Classic, 12, "3.402823E+38")]
    [InlineData(float.MaxValue, AmountKind.Whole, NumberFormat.Classic, 6, "340Ud")]
    [InlineData(15000000f, AmountKind.Whole, NumberFormat.Classic, 12, "15000000")]
    [InlineData(1234567f, AmountKind.Whole, NumberFormat.Classic, 6, "1.23M")]
    [InlineData(999999f, AmountKind.Whole, NumberFormat.Classic, 6, "999999")]
    [InlineData(float.MaxValue, AmountKind.General, NumberFormat.Classic, 12, "3.402823E+38")]
    [InlineData(123456789f, AmountKind.Whole, NumberFormat.Full, 12, "123,456,800")]
    [InlineData(1e9f, AmountKind.Whole, NumberFormat.Full, 12, "1.00B")]
    [InlineData(float.MaxValue, AmountKind.General, NumberFormat.Full, 12, "340Ud")]
    [InlineData(99999f, AmountKind.General, NumberFormat.Full, 12, "99,999")]
    [InlineData(float.MaxValue, AmountKind.Price, NumberFormat.Short, 6, "340Ud")]
    public void A_text_longer_than_its_room_takes_a_shorter_form(float value, AmountKind kind, NumberFormat format, int room, string text)
    {
        // The forms are tried from long to short. The largest float in Classic fits a room of 12
        // as 3.402823E+38, exactly 12 characters, but a room of 6 forces 340Ud. In Full, 1e9 would
        // need 13 characters with its commas, so it becomes 1.00B, while 123,456,800 has 11 and
        // stays.
        Assert.Equal(text, AmountText.Text(value, kind, format, room));
        Assert.InRange(text.Length, 1, room);
    }

    // The cut general form would read "1.234568EK" once the general form turns to the exponent form.
    [Theory]
    [InlineData(9999999f, "9999K")]
    [InlineData(10000000f, "10.0M")]
    [InlineData(3.0e9f, "3.00B")]
    [InlineData(float.MaxValue, "340Ud")]
    public void A_classic_price_from_ten_million_takes_a_suffix_instead_of_the_cut_exponent(float value, string text)
    {
        // 9999999 still prints as seven plain digits, so dropping three gives 9999K; 10000000 is
        // the first value here to take the short form.
        Assert.Equal(text, AmountText.Text(value, AmountKind.Price, NumberFormat.Classic));
    }

    [Theory]
    [InlineData(NumberFormat.Classic, "3.402823E+38")]
    [InlineData(NumberFormat.Short, "340Ud")]
    [InlineData(NumberFormat.Full, "340Ud")]
    public void The_largest_money_first_shows_in_the_counters_room_not_as_39_digits(NumberFormat format, string text)
    {
        // The balance and the format are stored before the scene starts, so this checks the
        // counter's first text and not a later refresh.
        var game = new RealScene(s =>
        {
            s.SetInt(PrefsValue.ISFIRST, 1);
            s.SetInt(PrefsValue.NUMBER_FORMAT, (int)format);
            s.SetFloat(PrefsValue.MONEY, float.MaxValue);
        }).Start(SceneNames.SCENE_TRAINING);
        Assert.Equal(text, game.Find<TextMoney>().textMoney!.Value);
    }

    [Fact]
    public void The_largest_float_fits_the_buffer_in_every_format()
    {
        // The buffer has exactly Capacity characters. The largest float has 39 whole digits, and
        // grouping them would add 12 commas, which makes it the hardest value to fit.
        var buffer = new char[AmountText.Capacity];
        foreach (var format in Enum.GetValues<NumberFormat>())
        {
            Assert.InRange(AmountText.Write(float.MaxValue, AmountKind.Whole, format, buffer), 1, AmountText.Capacity);
        }

        Assert.Equal("340Ud", AmountText.Text(float.MaxValue, AmountKind.General, NumberFormat.Short));
    }

    [Fact]
    public void Texts_ignore_the_current_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the two separators, so a text that followed the culture would read
            // 15.000.000 and 12,5K.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("15,000,000", AmountText.Text(15000000f, AmountKind.Whole, NumberFormat.Full));
            Assert.Equal("12.5K", AmountText.Text(12500f, AmountKind.Whole, NumberFormat.Short));
        }
        finally
        {
            // The culture belongs to the running thread's context, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_new_format_shows_at_once_on_the_money_and_diamond_counters_and_is_stored()
    {
        var game = new RealScene(s =>
        {
            RealScene.PastTutorials(s);
            s.SetInt(PrefsValue.ISFIRST, 1);
            s.SetFloat(PrefsValue.MONEY, 1234567f);
            s.SetFloat(PrefsValue.DIAMOND, 25000f);
        }).Start(SceneNames.SCENE_TRAINING);
        var money = game.Find<TextMoney>().textMoney!;
        var diamonds = game.Find<TextDiamond>().textMoney!;
        // No format was stored, so the counter starts in Classic and shows the whole number, not
        // the price form 1234K.
        Assert.Equal("1234567", money.Value);

        Prefs.NumberFormat = NumberFormat.Short;
        // The counters rewrite their text during a frame, so one step has to pass between setting
        // the format and reading the labels.
        game.Host.Step(1f / 60f);
        Assert.Equal("1.23M", money.Value);
        Assert.Equal("25.0K", diamonds.Value);

        Prefs.NumberFormat = NumberFormat.Full;
        game.Host.Step(1f / 60f);
        Assert.Equal("1,234,567", money.Value);
        Assert.Equal("25,000", diamonds.Value);
        Assert.Equal(NumberFormat.Full, (NumberFormat)game.Store.GetInt(PrefsValue.NUMBER_FORMAT));
    }
}
