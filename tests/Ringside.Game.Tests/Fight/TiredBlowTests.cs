/*
 * Exercises taps in the gym when the fighter has too little energy for a blow. Each test builds a
 * gym, sets the fighter's state directly on its model, taps through the hub and then lets frames
 * run. The outcome is read from the energy bar's cue, the money effect, the hub's events and the
 * stored money. Frames must run after a tap before its payment can be checked, because a blow pays
 * when it lands.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta.Sounds;
using Ringside.Game.Tests.Training;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

public class TiredBlowTests
{
    [Fact]
    public void A_tap_without_energy_for_a_blow_earns_nothing_and_says_so_at_the_tap()
    {
        var gym = new PunchBagGym().InGym();
        var (cue, effect) = Cues(gym);
        int blows = 0;
        gym.Hub.OnPlayerPunched += _ => blows++;
        gym.Hub.OnPlayerPunchedRot += (_, _) => blows++;
        float money = Prefs.Money;
        // A blow costs 5, so 4 is just too little.
        gym.Player.model.energyValue = 4f;

        gym.Hub.ClickedScreen(1, true);
        gym.Host.Step(PunchBagGym.Frame);

        Assert.True(cue.IsShown);
        Assert.Equal(Texts.Get(TiredCue.TIRED_LABEL), cue.label!.Value);
        Assert.Equal(cue.tiredBack, cue.barBack!.Color);
        Assert.Equal(cue.tiredIcon, cue.icon!.Color);
        Assert.Equal(MoneyEffect.NOTHING_EARNED, effect.text!.Text);
        // Both colours are forced to full alpha, so only the hue is compared and a fade in
        // progress does not matter.
        Assert.Equal(effect.nothingColor.WithAlpha(1f), effect.text.Color.WithAlpha(1f));
        Assert.Contains(GameSounds.TiredThump, gym.Sound.Effects);
        Assert.Equal(0, gym.BagSounds());
        Assert.Equal(FighterAnimations.TIRED_PUSH, gym.Player.animator!.CurrentStateName);

        // At 10 energy a second this wait lifts the fighter from 4 to about 7, past the cost of a
        // blow, so it also shows that the refused tap is not carried out late.
        gym.Host.RunFor(0.3f);
        Assert.Equal(0, blows);
        Assert.Equal(money, Prefs.Money);
    }

    [Fact]
    public void The_cue_goes_away_as_soon_as_the_fighter_can_earn_again_and_the_next_tap_pays()
    {
        var gym = new PunchBagGym().InGym();
        var (cue, effect) = Cues(gym);
        var gold = effect.text!.Color;
        var model = gym.Player.model;
        model.energyValue = 0f;
        gym.Hub.ClickedScreen(1, true);
        Assert.True(cue.IsShown);

        // Regeneration brings the energy back to the cost of a blow in half a second (10 a second, cost 5).
        gym.Host.RunFor(0.3f);
        Assert.True(cue.IsShown);
        // Starting from 0, the first wait gives about 3 energy, still below 5, and this one brings
        // it to about 6.
        gym.Host.RunFor(0.3f);
        Assert.False(cue.IsShown);
        Assert.Equal(Texts.Get(FighterBars.ENERGY_LABEL), cue.label!.Value);
        Assert.NotEqual(cue.tiredBack, cue.barBack!.Color);

        float money = Prefs.Money;
        gym.Hub.ClickedScreen(1, true);
        gym.Host.RunFor(0.3f);
        Assert.False(cue.IsShown);
        Assert.Equal(money + gym.Hub.UpgradeManager.GetIncome(), Prefs.Money, 3);
        Assert.Equal("+1", effect.text.Text);
        Assert.Equal(gold.WithAlpha(1f), effect.text.Color.WithAlpha(1f));
    }

    [Fact]
    public void Fast_tapping_past_the_energy_pays_only_the_blows_that_land_and_marks_every_other_tap()
    {
        var gym = new PunchBagGym().InGym();
        int taps = 0, attacks = 0, tired = 0;
        gym.Hub.OnGivedDamaged += (_, _) => attacks++;
        gym.Hub.OnTiredBlow += () => tired++;
        gym.Hub.OnClickedScreen += (_, _) => taps++;
        float money = Prefs.Money;

        for (int frame = 0; frame < 360; frame++)
        {
            if (frame % 6 == 0)
            {
                gym.Hub.ClickedScreen(1, true);
            }

            gym.Host.Step(PunchBagGym.Frame);
        }

        // Gives the last blows time to land, because their income is part of the total compared
        // below.
        gym.Host.RunFor(0.5f);
        Assert.True(tired >= 10, $"only {tired} of {taps} taps were tired");
        // 60 taps are sent. The sum matches only if the blows and the tired taps together account
        // for them, so a tap that raised neither event, or both, would show up here.
        Assert.Equal(taps, attacks + tired);
        Assert.Equal(money + (attacks * gym.Hub.UpgradeManager.GetIncome()), Prefs.Money, 2);
    }

    [Fact]
    public void A_blow_refused_for_another_reason_shows_no_tired_cue()
    {
        var gym = new PunchBagGym().InGym();
        var (cue, _) = Cues(gym);
        // Energy is left as the gym set it, so the special move is what blocks the blow.
        gym.Player.model.onSpecialMove = true;

        gym.Hub.ClickedScreen(1, true);
        gym.Host.Step(PunchBagGym.Frame);

        Assert.False(cue.IsShown);
    }

    private static (TiredCue Cue, MoneyEffect Effect) Cues(PunchBagGym gym) =>
        (gym.Host.Scenes.Active!.FindComponent<TiredCue>()!, gym.Host.Scenes.Active!.FindComponent<MoneyEffect>()!);
}
