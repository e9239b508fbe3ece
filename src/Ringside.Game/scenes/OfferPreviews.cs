using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Offers;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>What the offers' preview scenes open: the sponsor reel, each offer in view, the reward panel, the currency shop.</summary>
public static class OfferPreviews
{
    /// <summary>Starts a sponsor reel over the scene, whatever rewarded mode the run has.</summary>
    public static void PlayReel(Scene scene)
    {
        var reel = scene.Host.GetService<IRewardedVideoService>() as SponsorReelVideos ?? new SponsorReelVideos(scene.Host);
        reel.ShowRewardedVideo(null, null);
    }

    /// <summary>The trainer stands at his spot talking, in place of the current offer, with no tutorial over him.</summary>
    public static void ShowTrainer(Scene scene)
    {
        if (Only<TrainerRV>(scene) is { } trainer)
        {
            WithoutTutorials(scene);
            trainer.ArriveNow();
        }
    }

    /// <summary>The challenger stands at his spot talking, in place of the current offer, with no tutorial over him.</summary>
    public static void ShowChallenger(Scene scene)
    {
        if (Only<EnemyRV>(scene) is { } challenger)
        {
            WithoutTutorials(scene);
            challenger.ArriveNow();
        }
    }

    /// <summary>The challenger's bonus fight, as after a watched video.</summary>
    public static void StartBonusFight(Scene scene)
    {
        if (Only<EnemyRV>(scene) is { } challenger)
        {
            challenger.WalkIn();
            challenger.UseRewarded();
        }
    }

    /// <summary>The golden bag starts flying now, in place of the current offer.</summary>
    public static void ShowFlying(Scene scene)
    {
        if (Only<FlyingRV>(scene) is { } flying)
        {
            WithoutTutorials(scene);
            flying.Come();
        }
    }

    /// <summary>The trainer's reward panel, open.</summary>
    public static void OpenRewardPanel(Scene scene) => Only<TrainerRV>(scene)?.OpenImmediatly();

    /// <summary>The currency shop, open.</summary>
    public static void OpenShop(Scene scene) => scene.FindComponent<CurrencyShopManager>(includeInactive: true)?.OpenCurrenyShop();

    // No first-run tutorial covers the offer: those the scene's start put up are hidden, and none comes later.
    private static void WithoutTutorials(Scene scene)
    {
        if (scene.FindComponent<GameManager>()?.TutorialManager is { } manager)
        {
            foreach (var tutorial in manager.tutorials)
            {
                tutorial.overlay?.SetActive(false);
            }

            manager.tutorials.Clear();
        }
    }

    // Hides every offer and shows only the one asked for.
    private static T? Only<T>(Scene scene)
        where T : RVObject
    {
        var offer = scene.FindComponent<T>(includeInactive: true);
        if (offer is null)
        {
            return null;
        }

        HideAll<TrainerRV>(scene);
        HideAll<EnemyRV>(scene);
        HideAll<FlyingRV>(scene);
        HideAll<RandomSelector>(scene);
        offer.SceneObject.SetActive(true);
        return offer;
    }

    private static void HideAll<T>(Scene scene)
        where T : RVObject => scene.FindComponent<T>(includeInactive: true)?.SceneObject.SetActive(false);
}
