using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Scenes;

/// <summary>
/// Scene variants that open one panel at start, for screenshots and scripted runs: "training+settings",
/// "training+name" (the name prompt, empty and focused), "training+name-sample" (the same with a sample name
/// typed in) and "match+rateus". They are the real
/// scenes otherwise; the scene flow still loads the plain "training" and "match".
/// </summary>
public static class ScenePreviews
{
    /// <summary>The gym with the settings panel open.</summary>
    public const string Settings = SceneNames.SCENE_TRAINING + "+settings";

    /// <summary>The gym with the name prompt open.</summary>
    public const string Name = SceneNames.SCENE_TRAINING + "+name";

    /// <summary>The gym with the name prompt open and a sample name typed in.</summary>
    public const string NameSample = SceneNames.SCENE_TRAINING + "+name-sample";

    /// <summary>The ring with the rate-us prompt open.</summary>
    public const string RateUs = SceneNames.SCENE_MATCH + "+rateus";

    /// <summary>The gym with the four muscle-stage models side by side wearing look set N ("training+look-N", N 0 to 7).</summary>
    public const string LookPrefix = SceneNames.SCENE_TRAINING + "+look-";

    /// <summary>The gym with the store open on tab N ("training+store-N", N 0 to 9; "training+store" is the ring's preview).</summary>
    public const string StorePrefix = SceneNames.SCENE_TRAINING + "+store-";

    /// <summary>The gym with one tutorial shown: "training+tutorial-stats", "-upgrade", "-fight", "-store".</summary>
    public static readonly string[] Tutorials = ["stats", "upgrade", "fight", "store"];

    /// <summary>Number of store tabs.</summary>
    public const int StoreTabs = 10;

    /// <summary>Number of look sets: one per hair style, the other types following along.</summary>
    public const int LookSets = 8;

    /// <summary>The gym with a sponsor reel playing over it.</summary>
    public const string Reel = SceneNames.SCENE_TRAINING + "+reel";

    /// <summary>The gym with the reward pop-up showing a level-up reward.</summary>
    public const string Reward = SceneNames.SCENE_TRAINING + "+reward";

    /// <summary>The gym with the trainer offer walking in.</summary>
    public const string Trainer = SceneNames.SCENE_TRAINING + "+trainer";

    /// <summary>The gym with the challenger offer walking in.</summary>
    public const string Challenger = SceneNames.SCENE_TRAINING + "+challenger";

    /// <summary>The gym turned arena for the challenger's bonus fight.</summary>
    public const string BonusFight = SceneNames.SCENE_TRAINING + "+bonusfight";

    /// <summary>The gym with the golden bag flying.</summary>
    public const string Flying = SceneNames.SCENE_TRAINING + "+flying";

    /// <summary>The gym with the offers' reward panel open.</summary>
    public const string RewardPanel = SceneNames.SCENE_TRAINING + "+rewardpanel";

    /// <summary>The gym with the currency shop open.</summary>
    public const string Shop = SceneNames.SCENE_TRAINING + "+shop";

    /// <summary>The gym with the statistics panel open.</summary>
    public const string Statistics = SceneNames.SCENE_TRAINING + "+statistics";

    /// <summary>The settings' pages after the first, opened as "training+settings-game" and so on.</summary>
    public static readonly string[] SettingsPages = ["game", "display", "save"];

    /// <summary>The gym with the pause menu open.</summary>
    public const string Pause = SceneNames.SCENE_TRAINING + "+pause";

    /// <summary>The gym with the pointer resting on the cooldown button, so its tip shows.</summary>
    public const string ComboTip = SceneNames.SCENE_TRAINING + "+combo-tip";

    /// <summary>The name typed into the preview's prompt.</summary>
    public const string SampleName = "Łukasz Müller";

    /// <summary>Registers the variants on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Settings, scene => Build(scene, TrainingScene.Build, OpenSettings));
        for (int page = 0; page < SettingsPages.Length; page++)
        {
            int chosen = page + 1;
            host.Scenes.Register(Settings + "-" + SettingsPages[page], scene => Build(scene, TrainingScene.Build, s => OpenSettings(s, chosen)));
        }

        host.Scenes.Register(Statistics, scene => Build(scene, TrainingScene.Build, s => s.FindComponent<StatisticsPanel>(includeInactive: true)?.Open()));
        host.Scenes.Register(Name, scene => Build(scene, TrainingScene.Build, s => OpenName(s, string.Empty)));
        host.Scenes.Register(NameSample, scene => Build(scene, TrainingScene.Build, s => OpenName(s, SampleName)));
        host.Scenes.Register(RateUs, scene => Build(scene, MatchScene.Build, OpenRateUs));
        for (int tab = 0; tab < StoreTabs; tab++)
        {
            int chosen = tab;
            host.Scenes.Register(StorePrefix + tab.ToString(System.Globalization.CultureInfo.InvariantCulture), scene => Build(scene, TrainingScene.Build, s => StorePreviews.OpenStore(s, chosen)));
        }

        for (int i = 0; i < Tutorials.Length; i++)
        {
            int chosen = i;
            host.Scenes.Register(SceneNames.SCENE_TRAINING + "+tutorial-" + Tutorials[i], scene => Build(scene, TrainingScene.Build, s => StorePreviews.ShowTutorial(s, chosen), tutorialsSeen: false));
        }

        for (int set = 0; set < LookSets; set++)
        {
            int chosen = set;
            host.Scenes.Register(LookPrefix + set.ToString(System.Globalization.CultureInfo.InvariantCulture), scene => Build(scene, TrainingScene.Build, s => StorePreviews.ShowLookSet(s, chosen)));
        }

        host.Scenes.Register(Reel, scene => Build(scene, TrainingScene.Build, OfferPreviews.PlayReel));
        host.Scenes.Register(Trainer, scene => Build(scene, TrainingScene.Build, OfferPreviews.ShowTrainer));
        host.Scenes.Register(Challenger, scene => Build(scene, TrainingScene.Build, OfferPreviews.ShowChallenger));
        host.Scenes.Register(BonusFight, scene => Build(scene, TrainingScene.Build, OfferPreviews.StartBonusFight));
        host.Scenes.Register(Flying, scene => Build(scene, TrainingScene.Build, OfferPreviews.ShowFlying));
        host.Scenes.Register(Shop, scene => Build(scene, TrainingScene.Build, OfferPreviews.OpenShop));
        host.Scenes.Register(RewardPanel, scene => Build(scene, TrainingScene.Build, OfferPreviews.OpenRewardPanel));
        host.Scenes.Register(Reward, scene => Build(scene, TrainingScene.Build, OpenReward));
        host.Scenes.Register(Pause, scene => Build(scene, TrainingScene.Build, s => s.FindComponent<PauseMenu>(includeInactive: true)?.Open()));
        host.Scenes.Register(ComboTip, scene => Build(scene, TrainingScene.Build, PointAtCooldownButton));
        MatchPreviews.Register(host);
    }

    private static void Build(Scene scene, SceneBuilder builder, Action<Scene> open, bool tutorialsSeen = true)
    {
        if (tutorialsSeen)
        {
            PreviewTutorials.MarkSeen();
        }

        builder(scene);
        scene.CreateObject("Preview").AddComponent<PreviewOpener>(p => p.Open = () => open(scene));
    }

    private static void OpenSettings(Scene scene) => OpenSettings(scene, 0);

    private static void OpenSettings(Scene scene, int page)
    {
        var settings = scene.FindComponent<Settings>(includeInactive: true);
        settings?.Open();
        settings?.Pages?.Show(page);
    }

    private static void OpenName(Scene scene, string typed)
    {
        var prompt = scene.FindComponent<NameArea>(includeInactive: true);
        if (prompt is null)
        {
            return;
        }

        prompt.LoadClickAction(() => scene.Host.Scenes.Load(SceneNames.SCENE_TRAINING));
        prompt.Show();
        prompt.Content = typed;
    }

    private static void PointAtCooldownButton(Scene scene)
    {
        if (scene.Find("UI/BoxingImage")?.GetComponent<Ringside.Engine.UI.RectTransform>() is { } rect)
        {
            var host = scene.Host;
            host.Input.QueuePointerMove(Ringside.Engine.UI.CanvasScaler.CanvasToScreen(rect.GetCanvasRect().Center, host.Viewport, host.UiZoom));
        }
    }

    private static void OpenReward(Scene scene) =>
        scene.FindComponent<Ringside.Game.Store.RewardAnim>(includeInactive: true)?.ShowAnim(3000, 4, autoHide: false);

    private static void OpenRateUs(Scene scene)
    {
        var prompt = scene.FindComponent<RateUsPrompt>(includeInactive: true);
        if (prompt is null)
        {
            return;
        }

        // As on the way back from a match: the clock stands still until the prompt is closed.
        prompt.Open();
        scene.Host.Clock.TimeScale = 0f;
    }
}
