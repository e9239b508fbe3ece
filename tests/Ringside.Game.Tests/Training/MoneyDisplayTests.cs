/*
 * Checks how the gym shows money: the money and diamond counters, the floating income text, the
 * coin burst, and a plain rotating object. Each test builds a headless gym, finds the component in
 * the active scene, changes a balance or calls the hub, then steps the host and reads what is on
 * show. Where the clock's time scale is zero, progress proves that an effect runs on real time,
 * and standing still proves that it runs on game time.
 */
using System.Globalization;
using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class MoneyDisplayTests
{
    /// <summary>
    /// Fills the store before the gym is built, so the counter's first update, run by the one frame
    /// inside InGym, already sees the amount.
    /// </summary>
    private static PunchBagGym GymWithMoney(float money)
    {
        var store = new MemoryKeyValueStore();
        store.SetFloat(PrefsValue.MONEY, money);
        store.SetInt(PrefsValue.ISFIRST, 1);
        return new PunchBagGym(store).InGym();
    }

    /// <summary>
    /// The pulse is read from the label's parent object, not from the label itself.
    /// </summary>
    private static float PulseScale(Text label) => label.SceneObject.Parent!.Transform.LocalScale.X;

    private static TextMoney Counter(PunchBagGym gym) => gym.Host.Scenes.Active!.FindComponent<TextMoney>()!;

    // Every label shown from now until the count ends, one per frame.
    private static List<string> LabelsWhileCounting(PunchBagGym gym, TextMoney counter, float seconds)
    {
        var labels = new List<string>();
        for (float t = 0f; t < seconds; t += PunchBagGym.Frame)
        {
            gym.Host.Step(PunchBagGym.Frame);
            // A value equal to the last one kept is skipped, so frames in which the number has not
            // moved add nothing to the list.
            if (labels.Count == 0 || labels[^1] != counter.textMoney!.Value)
            {
                labels.Add(counter.textMoney!.Value);
            }
        }

        return labels;
    }

    [Fact]
    public void The_first_update_shows_the_money_at_once()
    {
        var gym = GymWithMoney(1234.9f);

        Assert.Equal("1234", Counter(gym).textMoney!.Value);
        Assert.Equal(0, Counter(gym).RunningCounts);
    }

    [Theory]
    [InlineData(100f, 150f, 0.3f)]
    [InlineData(10f, 12.5f, 0.3f)]
    [InlineData(500f, 2000f, 0.3f)]
    public void A_change_counts_whole_numbers_up_on_real_time_and_ends_on_the_amount(float from, float to, float duration)
    {
        var gym = GymWithMoney(from);
        var counter = Counter(gym);
        // Game time stands still here, so the count can finish only if it runs on real time.
        gym.Host.Clock.TimeScale = 0f;

        Prefs.AddMoney(to - from);
        var labels = LabelsWhileCounting(gym, counter, duration + 0.05f);

        Assert.Equal(Utitilies.GeneralText(to), labels[^1]);
        // The last label may hold a fraction, as for 12.5, so it is left out; long.Parse throws if
        // an earlier label is not a whole number.
        var counted = labels.Take(labels.Count - 1).Select(l => long.Parse(l, CultureInfo.InvariantCulture)).ToList();
        Assert.True(counted.Count >= 2);
        // The first label may cover at most a fifth of the change: 500 to 2000 allows 500 to 800,
        // while 10 to 12.5 allows just 10, as 2 / 5 is 0 in whole numbers.
        Assert.InRange(counted[0], (long)from, (long)from + ((long)(to - from) / 5));
        // Intermediate values stay below the target: at most 149 on the way to 150, and 12 on the
        // way to 12.5.
        Assert.All(counted, v => Assert.InRange(v, (long)from, (long)MathF.Ceiling(to) - 1));
        Assert.Equal(counted.OrderBy(v => v), counted);
    }

    [Fact]
    public void The_win_panel_counter_counts_for_one_and_a_half_seconds()
    {
        var gym = GymWithMoney(0f);
        var counter = Counter(gym);
        // GameWin comes before the money changes; the count is still short of 500 after 1.4 s and
        // done by 1.55 s.
        counter.GameWin();

        Prefs.AddMoney(500f);
        gym.Host.RunFor(1.4f);
        Assert.NotEqual("500", counter.textMoney!.Value);
        gym.Host.RunFor(0.15f);
        Assert.Equal("500", counter.textMoney.Value);
    }

    [Fact]
    public void Each_change_pulses_once_and_changes_in_a_row_end_on_the_last_amount()
    {
        var gym = GymWithMoney(100f);
        var counter = Counter(gym);
        int pulses = counter.Pulse.StartCount;

        Prefs.AddMoney(7f);
        gym.Host.Step(PunchBagGym.Frame);
        Prefs.AddMoney(7f);
        Prefs.AddMoney(-50f);
        Prefs.AddMoney(-500f);

        // Four changes give three pulses: 100 + 7 + 7 - 50 = 64, and taking 500 from 64 leaves the
        // balance alone and starts neither a pulse nor a count.
        Assert.Equal(pulses + 3, counter.Pulse.StartCount);
        Assert.Equal(3, counter.RunningCounts);
        gym.Host.RunFor(0.1f);
        Assert.True(PulseScale(counter.textMoney!) > 1f);
        gym.Host.RunFor(0.4f);
        Assert.Equal("64", counter.textMoney!.Value);
        Assert.Equal(1f, PulseScale(counter.textMoney!));
        Assert.Equal(64f, counter.moneyValue);
    }

    [Fact]
    public void The_diamond_counter_shows_each_change_at_once_with_a_pulse()
    {
        var gym = new PunchBagGym().InGym();
        var counter = gym.Host.Scenes.Active!.FindComponent<TextDiamond>()!;
        Assert.Equal("0", counter.textMoney!.Value);

        Prefs.AddDiamond(12.5f);

        // No frame is stepped between the change and this check, so the label must be set within
        // the call itself.
        Assert.Equal("12.5", counter.textMoney.Value);
        gym.Host.RunFor(0.2f);
        Assert.Equal(1.2f, PulseScale(counter.textMoney!), 2);
        gym.Host.RunFor(0.25f);
        Assert.Equal(1f, PulseScale(counter.textMoney!));
    }

    [Fact]
    public void The_floating_income_restarts_on_each_hit_with_one_text_per_amount_and_fades_out()
    {
        var gym = new PunchBagGym().InGym();
        var effect = gym.Host.Scenes.Active!.FindComponent<MoneyEffect>()!;
        var label = effect.text!;
        Assert.False(label.SceneObject.ActiveSelf);

        gym.Hub.MoneyEffectPlayed(7);
        string first = label.Text;
        gym.Host.RunFor(0.5f);
        float risen = label.Transform.LocalPosition.Y;
        gym.Hub.MoneyEffectPlayed(7);

        Assert.Equal("+7", label.Text);
        // Equal text is not enough: the same string object must come back, so a repeated amount
        // builds no new text.
        Assert.Same(first, label.Text);
        Assert.True(label.Transform.LocalPosition.Y < risen);
        // This is 1.2 s after the first hit but 0.7 s after the second, so the text is still up
        // only because the second hit restarted its life, which ends by 0.85 s.
        gym.Host.RunFor(0.7f);
        Assert.True(label.SceneObject.ActiveSelf);
        gym.Host.RunFor(0.15f);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_coin_burst_makes_twelve_coins_in_a_second_of_real_time_and_they_fly_home()
    {
        var gym = new PunchBagGym().InGym();
        // The creator is inactive until the test switches it on, so the search has to include
        // inactive objects.
        var creator = gym.Host.Scenes.Active!.FindComponent<MoneyCreator>(includeInactive: true)!;
        gym.Host.Clock.TimeScale = 0f;

        creator.SceneObject.SetActive(true);
        gym.Host.RunFor(1.1f);

        Assert.Equal(12, creator.CreatedCount);
        gym.Host.RunFor(1f);
        Assert.Equal(1, creator.Transform.ChildCount);
    }

    [Fact]
    public void The_rotator_turns_about_its_own_forward_axis_on_game_time()
    {
        var gym = new PunchBagGym().InGym();
        var obj = gym.Host.Scenes.Active!.CreateObject("Spinner");
        obj.AddComponent<RotateObject>(r => r.speed = 90f);

        gym.Host.RunFor(1f);
        Assert.Equal(90f, obj.Transform.LocalEulerAngles.Z, 0);
        gym.Host.Clock.TimeScale = 0f;
        gym.Host.RunFor(1f);
        // Another second passes with the clock stopped, and the angle stays at the 90 degrees
        // gained at 90 degrees per second.
        Assert.Equal(90f, obj.Transform.LocalEulerAngles.Z, 0);
        Assert.Equal(0f, obj.Transform.LocalEulerAngles.X, 1);
    }
}
