/*
 * Drives a text field in a built UI scene with simulated presses, taps, keys and typed text, then
 * checks its focus, value, events and displayed child text. BuildField makes a new fixture for
 * each case, so the tests share nothing but two read-only points. Typed text counts only while the
 * field has focus, so a test first taps OnField or calls Focus and then types.
 */
using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Tests.UI;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.Input;

public class TextFieldTests
{
    /// <summary>
    /// Must stay inside the box that BuildField lays out with 100, 100, 400, 80; moving that box
    /// means moving this point.
    /// </summary>
    private static readonly Vector2 OnField = new(200f, 140f);
    private static readonly Vector2 Elsewhere = new(600f, 1000f);

    [Fact]
    public void A_press_focuses_the_field_and_a_press_elsewhere_blurs_it()
    {
        var (fixture, field) = BuildField();
        int taps = 0;
        fixture.Scene.CreateObject("Surface").AddComponent<TapSurface>().Tapped += _ => taps++;

        // Nothing has focus yet, so this text must be dropped. The later check for exactly "Kid"
        // also proves it was not held back and delivered on focus.
        fixture.Type("ignored");
        Assert.Equal(string.Empty, field.Value);

        fixture.Press(OnField);
        Assert.True(field.IsFocused);
        Assert.Same(field, fixture.Host.Input.FocusedField);
        fixture.Release(OnField);
        fixture.Type("Kid");
        fixture.TapAt(Elsewhere);

        Assert.False(field.IsFocused);
        Assert.Equal("Kid", field.Value);
        // One tap in total: the press on the field did not reach the surface, and the tap that
        // blurred the field was not swallowed.
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// A limit of 0 means unlimited. The limit counts text elements, not chars: "e" plus its accent
    /// is two chars but one element, so limit 3 keeps six chars, and each toned thumb is four. The
    /// last row drops control characters, a direction override, a zero-width space and a lone
    /// surrogate.
    /// </summary>
    [Theory]
    [InlineData(0, "Rocky Balboa", "Rocky Balboa")]
    [InlineData(5, "Rocky Balboa", "Rocky")]
    [InlineData(3, "e\u0301e\u0301e\u0301e\u0301", "e\u0301e\u0301e\u0301")]
    [InlineData(2, "👍🏽👍🏽👍🏽", "👍🏽👍🏽")]
    [InlineData(0, "A\u0007B\nC\tD\u202EE\u200BF\uD800", "ABCDEF")]
    public void Typing_keeps_printable_text_elements_up_to_the_limit(int limit, string typed, string expected)
    {
        var (fixture, field) = BuildField(limit);
        field.Focus();

        fixture.Type(typed);

        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void A_combining_mark_typed_at_the_limit_joins_the_last_letter()
    {
        var (fixture, field) = BuildField(limit: 2);
        field.Focus();

        fixture.Type("ae");
        fixture.Type("x");
        // The field is full at "ae", so "x" is refused as a third element, but the accent merges
        // into the "e": three chars, still two elements.
        fixture.Type("\u0301");

        Assert.Equal("ae\u0301", field.Value);
        Assert.Equal(2, field.Length);
    }

    [Fact]
    public void Backspace_removes_the_last_text_element_and_Enter_submits_and_blurs()
    {
        var (fixture, field) = BuildField();
        var changes = new List<string>();
        var submitted = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnSubmit.AddListener(submitted.Add);
        fixture.TapAt(OnField);

        fixture.Type("Joe");
        fixture.Type("\u0301");
        // Removes the "e" together with its accent, giving "Jo" and not "Joe"; the next one leaves
        // "J".
        fixture.Key(Key.Backspace);
        fixture.Key(Key.Backspace);
        fixture.Key(Key.Enter);
        // Enter has already blurred the field, so this key must add no fifth change.
        fixture.Key(Key.Backspace);

        // One entry per Type call, not per character: "Joe" arrives as a single change.
        Assert.Equal(["Joe", "Joe\u0301", "Jo", "J"], changes);
        Assert.Equal(["J"], submitted);
        Assert.False(field.IsFocused);
        Assert.Equal("J", field.Value);
    }

    [Fact]
    public void Space_types_into_a_focused_field_instead_of_tapping()
    {
        var (fixture, field) = BuildField();
        int taps = 0;
        fixture.Scene.CreateObject("Surface").AddComponent<TapSurface>().Tapped += _ => taps++;
        field.Focus();

        // The window sends the key and its character, as a keyboard does.
        fixture.Host.PressKey(Key.Space);
        fixture.Type(" ");

        Assert.Equal(" ", field.Value);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void The_child_text_shows_the_greyed_placeholder_then_the_value_with_a_caret_blinking_on_real_time()
    {
        var (fixture, field) = BuildField();
        var text = field.TextComponent;
        Assert.Equal("Your name", text.Value);
        Assert.Equal(field.PlaceholderColor, text.Color);

        field.Focus();
        Assert.Equal(TextField.Caret + "Your name", text.Value);
        Assert.Equal(field.PlaceholderColor, text.Color);
        fixture.Type("Al");
        Assert.Equal("Al" + TextField.Caret, text.Value);
        Assert.Equal(field.TextColor, text.Color);

        // With game time frozen, a caret driven by scaled time would stay visible; it has to
        // vanish after half a real second and return after another half.
        fixture.Host.Clock.TimeScale = 0f;
        fixture.Host.RunFor(0.5f);
        Assert.Equal("Al", text.Value);
        fixture.Host.RunFor(0.5f);
        Assert.Equal("Al" + TextField.Caret, text.Value);

        field.Blur();
        Assert.Equal("Al", text.Value);
    }

    [Fact]
    public void A_non_interactable_field_takes_no_focus()
    {
        var (fixture, field) = BuildField();
        field.Interactable = false;

        fixture.TapAt(OnField);
        field.Focus();

        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// The field is assigned inside the scene callback, which must have run before Build returns;
    /// the null-forgiving return relies on that.
    /// </summary>
    private static (UiFixture Fixture, TextField Field) BuildField(int limit = 0)
    {
        TextField? field = null;
        var fixture = UiFixture.Build(scene =>
        {
            var box = UiFixture.Box(UiFixture.Canvas(scene), "Name", 100f, 100f, 400f, 80f);
            box.AddComponent<Image>();
            field = box.AddComponent<TextField>(f =>
            {
                f.Placeholder = "Your name";
                f.CharacterLimit = limit;
            });
        });
        return (fixture, field!);
    }
}
