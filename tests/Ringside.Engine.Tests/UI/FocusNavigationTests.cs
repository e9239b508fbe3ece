/*
 * Plays key presses and gamepad states into a small screen and checks which button has the focus,
 * which gets clicked and when a press counts as a tap on the surface instead. The nested Screen
 * builds the scene and records the outcome: Clicks by button name, Taps as a count. Its input
 * helpers step the host by a frame for each press, so the result can be read straight away. A
 * panel opened with SetActive needs a Step of its own before the focus is looked at.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

/// <summary>
/// The rules these tests share: with no focus, pad A taps the surface; the first arrow or pad move
/// puts the focus on a button, which Enter and pad A then press. Pad B or a mouse tap drops the
/// focus again. Space keeps tapping on the open screen even while a button has the focus, but
/// presses the focused button inside a panel.
/// </summary>
public class FocusNavigationTests
{
    private const float Frame = 1f / 60f;

    // Two rows of three buttons and a wide one under them; a hidden modal panel with an OK (its main
    // button) and a close button, walked by its own keyboard order when it holds the keyboard.
    private sealed class Screen
    {
        /// <summary>
        /// The callback runs after the main buttons exist and before the modal is built, so a test
        /// can add to the main canvas or create further panels. With modalHoldsKeyboard the modal
        /// also gets its own KeyboardNavigation, which walks Ok and then Close.
        /// </summary>
        public Screen(Action<SceneObject>? addToCanvas = null, bool modalHoldsKeyboard = false)
        {
            Fixture = UiFixture.Build(scene =>
            {
                scene.CreateObject("Surface").AddComponent<TapSurface>().Tapped += _ => Taps++;
                var canvas = UiFixture.Canvas(scene);
                for (int row = 0; row < 2; row++)
                {
                    for (int column = 0; column < 3; column++)
                    {
                        string name = string.Create(CultureInfo.InvariantCulture, $"R{row}C{column}");
                        // Columns start at x 40, 280 and 520 and rows at y 200 and 340. The wide
                        // button spans 40 to 720, so it lies under each column.
                        var button = UiFixture.AddButton(canvas, name, 40f + (240f * column), 200f + (140f * row));
                        button.OnClick.AddListener(() => Clicks.Add(name));
                    }
                }

                UiFixture.AddButton(canvas, "Wide", 40f, 600f, 680f).OnClick.AddListener(() => Clicks.Add("Wide"));
                addToCanvas?.Invoke(canvas);
                Modal = UiFixture.Canvas(scene, "Modal", 1);
                var backdrop = UiFixture.AddImage(Modal, "Backdrop", 0f, 0f, 720f, 1280f);
                backdrop.SceneObject.AddComponent<ModalBackdrop>();
                var ok = UiFixture.AddButton(Modal, "Ok", 260f, 700f);
                ok.SceneObject.AddComponent<DefaultFocus>();
                ok.OnClick.AddListener(() => Clicks.Add("Ok"));
                var close = UiFixture.AddButton(Modal, "Close", 560f, 300f, 100f, 100f);
                close.SceneObject.AddComponent<BackButton>();
                close.OnClick.AddListener(() =>
                {
                    Clicks.Add("Close");
                    Modal.SetActive(false);
                });
                if (modalHoldsKeyboard)
                {
                    var keys = Modal.AddComponent<KeyboardNavigation>();
                    keys.Add(ok);
                    keys.Add(close);
                }

                // Hidden again once built, so tests start on the plain screen and open the panel
                // themselves.
                Modal.SetActive(false);
            });
            // Starts with a pad plugged in and nothing pressed, and runs one frame so that the
            // first real press is a change from a settled state.
            Input.Pad.Feed(new GamepadState(true, PadButton.None, PadButton.None, Vector2.Zero));
            Fixture.Step();
        }

        public UiFixture Fixture { get; }

        /// <summary>
        /// Assigned inside the build callback, where the compiler cannot see it, hence the
        /// null-forgiving start value.
        /// </summary>
        public SceneObject Modal { get; private set; } = null!;

        public List<string> Clicks { get; } = [];

        public int Taps { get; private set; }

        public InputRouter Input => Fixture.Host.Input;

        public string? FocusedName => Input.Focused?.SceneObject.Name;

        public void Pad(PadButton button)
        {
            Input.Pad.Feed(new GamepadState(true, PadButton.None, button, Vector2.Zero));
            Fixture.Step();
        }

        public void Unplug()
        {
            Input.Pad.Feed(GamepadState.Unplugged);
            Fixture.Step();
        }

        /// <summary>
        /// Takes names separated by spaces and plays them one frame apart. The same text is parsed
        /// as pad buttons or as keys, so a sequence meant for both needs names that exist in both
        /// enums; an unknown name throws.
        /// </summary>
        public void Press(string keys, bool onPad)
        {
            foreach (string name in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (onPad)
                {
                    Pad(Enum.Parse<PadButton>(name));
                }
                else
                {
                    Fixture.Key(Enum.Parse<Key>(name));
                }
            }
        }

        /// <summary>
        /// The frame is looked up as a child of the button, by a path that starts at the canvas,
        /// such as "UI/R0C1". A frame that was never made and one that is hidden both give false.
        /// </summary>
        public bool FrameShownOn(string path) =>
            Fixture.Scene.Find(path + "/" + FocusFrame.Name) is { ActiveInHierarchy: true };
    }

    /// <summary>
    /// The first move only picks a starting button: Down and Right take the first, Up the wide one
    /// at the bottom, Left the end of the top row. "Up Up Right Up Left" goes Wide, R1C1, R1C2,
    /// R0C2, R0C1.
    /// </summary>
    [Theory]
    [InlineData("Down", "R0C0")]
    [InlineData("Down Right Right", "R0C2")]
    [InlineData("Down Right Right Right", "R0C2")]
    [InlineData("Down Right Down", "R1C1")]
    [InlineData("Down Down Down", "Wide")]
    [InlineData("Down Down Down Down", "Wide")]
    [InlineData("Up", "Wide")]
    [InlineData("Up Up", "R1C1")]
    [InlineData("Up Up Right Up Left", "R0C1")]
    [InlineData("Right", "R0C0")]
    [InlineData("Left", "R0C2")]
    public void Arrows_and_the_pad_move_the_focus_by_rows_and_columns_and_stop_at_the_edges(string moves, string expected)
    {
        foreach (bool onPad in new[] { false, true })
        {
            // A new screen for each device, since a focus left by the keyboard would change where
            // the pad starts.
            var screen = new Screen();
            screen.Press(moves, onPad);

            Assert.Equal(expected, screen.FocusedName);
            Assert.True(screen.FrameShownOn("UI/" + expected));
        }
    }

    [Fact]
    public void Tab_reads_the_screen_row_by_row_and_wraps_and_skips_what_cannot_be_pressed()
    {
        var screen = new Screen();
        screen.Fixture.Scene.Find("UI/R1C1")!.GetComponent<Button>()!.Interactable = false;
        var seen = new List<string?>();
        // Seven presses: the six buttons that can be pressed, then one more to show the wrap to
        // the first.
        for (int i = 0; i < 7; i++)
        {
            screen.Fixture.Key(Key.Tab);
            seen.Add(screen.FocusedName);
        }

        Assert.Equal(["R0C0", "R0C1", "R0C2", "R1C0", "R1C2", "Wide", "R0C0"], seen);
    }

    [Fact]
    public void Enter_and_A_press_the_focused_button_and_only_one_frame_shows()
    {
        var screen = new Screen();
        screen.Press("Down Right", onPad: false);
        screen.Fixture.Key(Key.Enter);
        // The pad carries on from the button the keyboard reached, so the focus goes from R0C1 to
        // R1C1.
        screen.Press("Down", onPad: true);
        screen.Pad(PadButton.A);

        Assert.Equal(["R0C1", "R1C1"], screen.Clicks);
        Assert.Equal(0, screen.Taps);
        Assert.False(screen.FrameShownOn("UI/R0C1"));
        Assert.True(screen.FrameShownOn("UI/R1C1"));
    }

    [Fact]
    public void A_taps_until_the_pad_moves_the_focus_and_B_hands_it_back_to_tapping()
    {
        var screen = new Screen();
        screen.Pad(PadButton.A);
        screen.Pad(PadButton.Down);
        screen.Pad(PadButton.A);
        screen.Pad(PadButton.B);
        screen.Pad(PadButton.A);

        // The first and last A find no focus and tap; the middle one presses R0C0.
        Assert.Equal(2, screen.Taps);
        Assert.Equal(["R0C0"], screen.Clicks);
        Assert.Null(screen.Input.Focused);
        Assert.False(screen.FrameShownOn("UI/R0C0"));
    }

    [Fact]
    public void A_panel_opened_under_the_pad_gets_the_focus_on_its_main_button_and_B_closes_it_and_gives_the_focus_back()
    {
        var screen = new Screen();
        screen.Press("Down Right", onPad: true);

        screen.Modal.SetActive(true);
        screen.Fixture.Step();
        string? inPanel = screen.FocusedName;
        bool behindFramed = screen.FrameShownOn("UI/R0C1");
        // Close lies above and to the right of Ok, so these moves find nothing in the panel. They
        // must stay on Ok and not slip through to the buttons behind it.
        screen.Press("Down Down Left", onPad: true);
        string? afterMoves = screen.FocusedName;
        // B presses the button marked BackButton, whose listener hides the modal; the focus then
        // returns to where it was before the panel opened.
        screen.Pad(PadButton.B);

        Assert.Equal(("Ok", false, "Ok"), (inPanel, behindFramed, afterMoves));
        Assert.Equal(["Close"], screen.Clicks);
        Assert.Equal("R0C1", screen.FocusedName);
        Assert.Equal(0, screen.Taps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_opened_while_the_keyboard_walks_the_focus_gets_it_and_Enter_presses_it(bool panelHoldsKeyboard)
    {
        var screen = new Screen(modalHoldsKeyboard: panelHoldsKeyboard);
        // The last input is a focus move, which is why the panel may show its focus at once,
        // without a further key.
        screen.Press("Down Right", onPad: false);

        screen.Modal.SetActive(true);
        screen.Fixture.Step();
        bool framed = screen.FrameShownOn("Modal/Ok");
        screen.Fixture.Key(Key.Enter);

        Assert.True(framed);
        Assert.Equal(["Ok"], screen.Clicks);
    }

    [Fact]
    public void A_keyboard_panel_that_takes_the_place_of_another_in_one_frame_gets_the_focus_too()
    {
        KeyboardNavigation? nextKeys = null;
        var screen = new Screen(canvas =>
        {
            var next = UiFixture.Canvas(canvas.Scene, "Next", 2);
            next.AddComponent<ModalBackdrop>();
            nextKeys = next.AddComponent<KeyboardNavigation>();
            nextKeys.Add(UiFixture.AddButton(next, "Done", 260f, 900f));
            next.SetActive(false);
        }, modalHoldsKeyboard: true);
        // This listener closes one panel and opens the next within a single click, so no frame
        // passes without a panel. The change has to be noticed from which panel is open, not from
        // whether one is.
        screen.Fixture.Scene.Find("Modal/Ok")!.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            screen.Modal.SetActive(false);
            nextKeys!.SceneObject.SetActive(true);
        });
        screen.Press("Down", onPad: false);
        screen.Modal.SetActive(true);
        screen.Fixture.Step();

        screen.Fixture.Key(Key.Enter);
        screen.Fixture.Step();

        Assert.Equal("Done", nextKeys!.Selected?.SceneObject.Name);
        Assert.True(screen.FrameShownOn("Next/Done"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_opened_while_Space_taps_waits_for_a_move_before_it_shows_a_focus(bool panelHoldsKeyboard)
    {
        var screen = new Screen(modalHoldsKeyboard: panelHoldsKeyboard);
        screen.Press("Down", onPad: false);
        // Space taps although R0C0 has the focus, so the player counts as tapping again when the
        // panel opens, and no button is framed until a move asks for it.
        screen.Fixture.Key(Key.Space);

        screen.Modal.SetActive(true);
        screen.Fixture.Step();

        Assert.False(screen.FrameShownOn("Modal/Ok"));
        Assert.Null(screen.Input.FocusTarget);
    }

    [Fact]
    public void Esc_presses_the_open_panels_close_button_and_A_behind_a_panel_never_taps()
    {
        var screen = new Screen();
        screen.Modal.SetActive(true);
        screen.Fixture.Step();

        // No move has been made, so nothing in the panel has the focus and Space still counts as a
        // tap.
        screen.Fixture.Key(Key.Space);
        int keyTaps = screen.Taps;
        screen.Fixture.Key(Key.Escape);
        bool closedByEsc = !screen.Modal.ActiveSelf;
        screen.Modal.SetActive(true);
        screen.Fixture.Step();
        // The move gives Ok the focus, so the A that follows presses it and the tap count stays at
        // 1.
        screen.Fixture.Key(Key.Up);
        screen.Pad(PadButton.A);

        Assert.True(closedByEsc);
        Assert.Equal(1, keyTaps);
        Assert.Equal(1, screen.Taps);
        Assert.Equal(["Close", "Ok"], screen.Clicks);
    }

    [Fact]
    public void The_pad_hints_show_only_while_the_pad_is_the_last_input_and_plugged_in_and_the_mouse_drops_the_focus()
    {
        var screen = new Screen();
        var shown = new List<bool>();
        screen.Pad(PadButton.Down);
        shown.Add(screen.Input.ShowsPadHints);
        screen.Fixture.Key(Key.Right);
        shown.Add(screen.Input.ShowsPadHints);
        screen.Pad(PadButton.Right);
        shown.Add(screen.Input.ShowsPadHints);
        screen.Unplug();
        shown.Add(screen.Input.ShowsPadHints);
        // Unplugging hides the hints but keeps the focus, which by then has gone R0C0, R0C1, R0C2;
        // it takes the mouse tap to drop it.
        string? focusedAfterUnplug = screen.FocusedName;
        screen.Fixture.TapAt(new Vector2(360f, 1000f));

        Assert.Equal([true, false, true, false], shown);
        Assert.Equal("R0C2", focusedAfterUnplug);
        Assert.Null(screen.Input.Focused);
        Assert.False(screen.FrameShownOn("UI/R0C2"));
    }

    [Fact]
    public void The_tap_key_can_be_another_key_and_a_panel_holding_the_keyboard_still_takes_it()
    {
        KeyboardNavigation? keys = null;
        var screen = new Screen(canvas => keys = canvas.AddComponent<KeyboardNavigation>());
        // Switched off first so that the tap key reaches the surface; switched on later, the same
        // component takes that key for itself.
        keys!.Enabled = false;
        screen.Input.TapKey = Key.F;

        screen.Fixture.Key(Key.Space);
        screen.Fixture.Key(Key.F);
        screen.Fixture.Host.Tap();
        screen.Fixture.Step();
        keys.Enabled = true;
        screen.Fixture.Key(Key.F);

        // The two taps are the first F and the direct Host.Tap. Space no longer taps once the key
        // is changed, and the last F is held back by the panel.
        Assert.Equal(2, screen.Taps);
    }

    [Fact]
    public void Opening_a_keyboard_panel_again_allocates_nothing()
    {
        SceneObject? panel = null;
        var fixture = UiFixture.Build(scene =>
        {
            panel = UiFixture.Canvas(scene, "Panel");
            var keys = panel.AddComponent<KeyboardNavigation>();
            for (int i = 0; i < 4; i++)
            {
                keys.Add(UiFixture.AddButton(panel, "B" + i.ToString(CultureInfo.InvariantCulture), 100f, 100f + (120f * i)));
            }
        });
        // Uses and closes the panel once before measuring, so that what is made on first use is
        // not counted.
        fixture.Key(Key.Down);
        panel!.SetActive(false);
        fixture.Step();

        // Just the switching on and off is measured; no frame is stepped inside the loop.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            panel.SetActive(true);
            panel.SetActive(false);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void In_an_open_panel_Space_presses_the_focused_button_and_on_the_screen_it_keeps_tapping()
    {
        var screen = new Screen();
        screen.Press("Down", onPad: false);
        screen.Fixture.Key(Key.Space);
        screen.Modal.SetActive(true);
        screen.Fixture.Step();
        screen.Fixture.Key(Key.Space);
        screen.Fixture.Key(Key.Up);
        screen.Fixture.Key(Key.Space);

        // The first Space taps on the screen and the second in the panel before a focus exists;
        // after Up the third presses Ok.
        Assert.Equal(2, screen.Taps);
        Assert.Equal(["Ok"], screen.Clicks);
    }
}
