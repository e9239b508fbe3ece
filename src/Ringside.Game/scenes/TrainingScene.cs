/*
 * Builds the training scene by passing one context through a fixed run of builders; later ones
 * pick up what earlier ones left in its shared table, hub or canvas, so moving a call can silently
 * leave a link unset.
 */
using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>Authors the gym, "training": each part adds its objects to the shared context, in this order.</summary>
public static class TrainingScene
{
    /// <summary>Builds the gym.</summary>
    public static void Build(Scene scene)
    {
        var ctx = GameSceneBuilder.Begin(scene, GameMode.Training);
        SoundAndHaptics.Build(ctx);
        GymRoom.Build(ctx);
        LeaguePart.Build(ctx);
        LeagueSceneryPart.Build(ctx);
        OpponentPart.BuildGym(ctx);
        FighterPart.BuildGym(ctx);
        AccessoryPart.Build(ctx);
        PunchBagPart.Build(ctx);
        CooldownButtonPart.Build(ctx);
        NewBagPanelPart.Build(ctx);
        TapPart.Build(ctx);
        SettingsPanel.Build(ctx);
        PauseMenuPart.Build(ctx);
        // The gear looks up Settings just once, during this call; if it is absent, the button gets
        // no click listener.
        var topBar = TopBar.Build(ctx);
        MoneyPart.Build(ctx, topBar.MoneyText, topBar.DiamondText, topBar.CoinIcon.SceneObject.GetComponent<Ringside.Engine.UI.RectTransform>());
        UpgradePanelPart.Build(ctx);
        FightButtonPart.Build(ctx);
        var storeButton = StoreRoomPart.Build(ctx);
        OffersPart.Build(ctx);
        CurrencyShopPart.Build(ctx);
        RewardAnimPart.Build(ctx);
        ExpBarPart.Build(ctx);
        LeagueProgressPart.Build(ctx);
        LeagueCompletionPart.Build(ctx, storeButton);
        StorePart.Build(ctx);
        // Looks up "Upgrades" and "TapPanel" by name and takes the fight and store buttons from
        // the hub, so a target not built yet leaves its hand unaimed.
        TutorialPart.Build(ctx);
        NamePrompt.Build(ctx);
        RateUsPanel.Build(ctx);
        PadHintsPart.Build(ctx);
    }
}
