using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Desktop.Input;
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Ringside.Desktop.Tests.Input;

/// <summary>Presses shorter than a frame, played through the feeder into a small scene, as a quick hand makes them.</summary>
public sealed class InputFeederTests
{
    private static readonly Vector2 Floor = new(100, 100);
    private static readonly Vector2 ButtonAt = new(360, 640);

    private readonly EngineHost _host = new(seed: 5);
    private readonly FakeInputDevice _device = new();
    private readonly InputFeeder _feeder;
    private TextField? _field;
    private int _taps;
    private int _clicks;

    public InputFeederTests()
    {
        _feeder = new InputFeeder(_device);
        _host.Scenes.Register("input", scene =>
        {
            var canvas = TapAndButtonScene.Build(scene, () => _taps++, () => _clicks++);
            var field = canvas.CreateChild("Name");
            field.AddComponent<RectTransform>(r => r.AnchoredPosition = new Vector2(0, 300));
            _field = field.AddComponent<TextField>();
        });
        _host.LoadScene("input");
        _host.Step(0f);
    }

    private static PollState Mouse(Vector2 at, bool down) => new(at, down);

    private static PollState Keys(params KeyboardKey[] pressed) => new(Floor, false) { Pressed = pressed };

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_lands_one_blow()
    {
        Frame(Mouse(Floor, true), Mouse(Floor, false));

        Assert.Equal(1, _taps);
    }

    [Fact]
    public void Three_clicks_within_one_frame_land_three_blows()
    {
        Frame(Mouse(Floor, true), Mouse(Floor, false), Mouse(Floor, true), Mouse(Floor, false), Mouse(Floor, true), Mouse(Floor, false));

        Assert.Equal(3, _taps);
    }

    [Fact]
    public void A_press_held_over_several_frames_is_one_blow_and_one_button_click()
    {
        Frame(Mouse(ButtonAt, true), Mouse(ButtonAt, true));
        Frame(Mouse(ButtonAt, true));
        Frame(Mouse(ButtonAt, false));
        Frame(Mouse(Floor, true), Mouse(Floor, true));
        Frame(Mouse(Floor, false));

        Assert.Equal((1, 1), (_clicks, _taps));
    }

    [Fact]
    public void A_button_clicked_and_a_blow_within_one_frame_each_count()
    {
        Frame(Mouse(ButtonAt, true), Mouse(ButtonAt, false), Mouse(Floor, true), Mouse(Floor, false));

        Assert.Equal((1, 1), (_clicks, _taps));
    }

    // The server's queue of button changes against the window's button state, poll by poll ("d" the state down,
    // "u" up; "+" and "-" the queue's press and release). Once the queue has shown a press, it is the one to count.
    [Theory]
    [InlineData("u+-", 1)] // a click of microseconds: the state never saw it
    [InlineData("u+-+-+-", 3)] // three of them in one poll
    [InlineData("d+ d u-", 1)] // a slow click seen by both in the same polls
    [InlineData("d d+ u-", 1)] // the queue's first press came a poll after the state's
    [InlineData("u+ d u-", 1)] // the queue a poll ahead of the state
    [InlineData("u+- d u", 1)] // the queue in use: the state's press a poll after the queue's is the same press
    [InlineData("u+- u d d u", 2)] // a press the queue never carries (a touch screen's) counts from the state
    [InlineData("u+- u d u+ u-", 2)] // ... and comes late through the queue as the same press
    [InlineData("d u d u", 2)] // no queue: the state alone
    public void Clicks_from_the_servers_queue_each_land_one_blow_once(string polls, int blows)
    {
        var frame = new List<PollState>();
        foreach (string poll in polls.Split(' '))
        {
            var changes = new List<int>();
            foreach (char c in poll[1..])
            {
                changes.Add(c == '+' ? 1 : -1);
            }

            frame.Add(new PollState(Floor, poll[0] == 'd') { MouseChanges = [.. changes] });
        }

        Frame([.. frame]);

        Assert.Equal(blows, _taps);
    }

    [Fact]
    public void Space_pressed_and_released_inside_one_poll_lands_a_blow()
    {
        Frame(Keys(KeyboardKey.Space));

        Assert.Equal(1, _taps);
    }

    [Fact]
    public void Three_Space_presses_inside_one_poll_land_three_blows()
    {
        Frame(Keys(KeyboardKey.Space, KeyboardKey.Space, KeyboardKey.Space));

        Assert.Equal(3, _taps);
    }

    [Fact]
    public void A_held_Space_is_one_blow_however_many_polls_and_frames_see_it_down()
    {
        var held = new PollState(Floor, false) { Held = [KeyboardKey.Space] };
        Frame(held with { Pressed = [KeyboardKey.Space] }, held, held);
        Frame(held, held);

        Assert.Equal(1, _taps);
    }

    [Fact]
    public void Reading_the_same_poll_twice_adds_nothing()
    {
        _device.Then(Keys(KeyboardKey.Space) with { MouseDown = true });
        _feeder.Poll();
        _feeder.Collect();
        _feeder.Feed(_host.Input);
        _host.Step(1f / 60f);
        Frame(Mouse(Floor, false));

        Assert.Equal(2, _taps);
    }

    [Fact]
    public void A_Backspace_typed_between_letters_within_one_frame_deletes_the_letter_before_it()
    {
        _field!.Focus();

        Frame(
            new PollState(Floor, false) { Typed = "ab" },
            Keys(KeyboardKey.Backspace),
            new PollState(Floor, false) { Typed = "c" });

        Assert.Equal("ac", _field.Value);
    }

    [Fact]
    public void A_held_arrow_repeats_once_for_each_poll_its_repeat_fired_in()
    {
        int rights = 0;
        _host.Input.KeyPressed += key => rights += key == Key.Right ? 1 : 0;
        var held = new PollState(Floor, false) { Held = [KeyboardKey.Right] };

        Frame(held with { Pressed = [KeyboardKey.Right] }, held with { Repeated = [KeyboardKey.Right] }, held, held with { Repeated = [KeyboardKey.Right] });

        Assert.Equal(3, rights);
    }

    [Fact]
    public void F11_pressed_inside_a_poll_asks_for_fullscreen_once()
    {
        bool first = FeedFrame(Keys(KeyboardKey.F11));
        bool second = FeedFrame(Mouse(Floor, false));

        Assert.Equal((true, false), (first, second));
    }

    [Fact]
    public void A_close_asked_for_in_a_poll_before_the_frames_last_stays_asked_for()
    {
        // Raylib forgets a close request at the next poll, and the frame polls many times.
        FeedFrame(Mouse(Floor, false), new PollState(Floor, false) { CloseRequested = true }, Mouse(Floor, false));
        bool afterFrame = _feeder.CloseRequested;
        FeedFrame(Mouse(Floor, false));

        Assert.Equal((false, true, true), (new InputFeeder(new FakeInputDevice()).CloseRequested, afterFrame, _feeder.CloseRequested));
    }

    private void Frame(params PollState[] polls)
    {
        FeedFrame(polls);
        _host.Step(1f / 60f);
    }

    private bool FeedFrame(params PollState[] polls)
    {
        foreach (var poll in polls)
        {
            _device.Then(poll);
            _feeder.Poll();
        }

        return _feeder.Feed(_host.Input);
    }
}
