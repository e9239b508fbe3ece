/*
 * Assembles the ring scene by passing one SceneContext through a series of part builders. The
 * order carries meaning: the top bar must exist before the money counters, which are put on its
 * two labels, and the pad hints are built last so that they draw over the panels.
 */
using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>Authors the ring, "match": it starts waiting for the fight to be started.</summary>
public static class MatchScene
{
    /// <summary>Builds the ring.</summary>
    public static void Build(Scene scene)
    {
        var ctx = GameSceneBuilder.Begin(scene, GameMode.Wait);
        SoundAndHaptics.Build(ctx);
        RingRoom.Build(ctx);
        LeaguePart.Build(ctx);
        FighterPart.BuildRing(ctx);
        AccessoryPart.Build(ctx);
        OpponentPart.BuildRing(ctx);
        DamageEffectPart.Build(ctx);
        KnockOutBannerPart.Build(ctx);
        TapPart.Build(ctx, withHitBar: true);
        SettingsPanel.Build(ctx);
        PauseMenuPart.Build(ctx);
        var topBar = TopBar.Build(ctx);
        // Only the counters are attached; the floating income number and the coin burst come from
        // MoneyPart.Build, which is not called here.
        MoneyPart.AttachCounters(ctx, topBar.MoneyText, topBar.DiamondText);
        SceneSwitchButton.Build(ctx, "scene.gym", SceneNames.SCENE_TRAINING);
        PreFightPart.Build(ctx);
        ResultMenusPart.Build(ctx);
        RewardAnimPart.Build(ctx);
        NamePrompt.Build(ctx);
        RateUsPanel.Build(ctx);
        PadHintsPart.Build(ctx);
    }
}
