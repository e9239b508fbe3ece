using System.Numerics;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>The gym's side of the menus: the store, the challenger's hidden objects and the walk into a new gym.</summary>
public partial class MenuManager
{
    /// <summary>Yaw the camera starts the walk-in from, degrees.</summary>
    public const float WALK_IN_YAW = -100f;

    private Action? _hideForWalkIn;
    private Action? _walkedIn;

    /// <summary>True once this gym has started the walk-in and completion sequence.</summary>
    public bool CompletionPlaying { get; private set; }

    /// <summary>Opens the store: the game waits, the fighter freezes, the store light comes on.</summary>
    public void OpenStore()
    {
                GameManager.modeGame = GameMode.Wait;
        GameManager.GameModeChanged(GameMode.Wait);
        GameManager.StoreActive(true);
        StoreMenu?.SetActive(true);
        SoundManager.Instance?.PlayUIClick();
        TrophyRoom?.UpdateTrophyRoom();
        GameManager.LightManager.OpenStoreLight();
    }

    /// <summary>Closes the store: training again under the gym's light.</summary>
    public void CloseStore()
    {
                GameManager.modeGame = GameMode.Training;
        GameManager.GameModeChanged(GameMode.Training);
        GameManager.StoreActive(false);
        StoreMenu?.SetActive(false);
        SoundManager.Instance?.PlayUIClick();
        GameManager.LightManager.OpenDefaultLight();
    }

    /// <summary>
    /// In the gym, after a completed league: the walk-in and the completion panel (not after the fifth
    /// league). A completion the store still marks as unshown (the game closed before the gym) plays too.
    /// </summary>
    public void ShowLeagueCompletionFlow()
    {
        if (GameManager.modeGame != GameMode.Training)
        {
            return;
        }

        if (Prefs.GetIntData(PrefsValue.LEAGUE_COMPLETED_SHOW) == 1)
        {
            FightRun.leagueCompleted = true;
            ProductManager.isGettedNewPunchBox = true;
        }

        if (!FightRun.leagueCompleted)
        {
            return;
        }

        FightRun.leagueCompleted = false;
        Prefs.SetIntData(PrefsValue.LEAGUE_COMPLETED_SHOW, 0);
        if (Prefs.League <= 4 && LeagueCompletionFlow is not null)
        {
            GetInNewTraining();
        }
    }

    /// <summary>The fighter walks in under a turning camera; 3 s later the completion panel opens.</summary>
    public void GetInNewTraining()
    {
        CompletionPlaying = true;
        // Hidden (and the fighter's bars with them) at the end of this frame's updates, before anything is
        // drawn: called from the scene's first Start, the objects still start with the scene, so their coming
        // back after the walk-in costs nothing.
        Host.Tweens.After(0f, _hideForWalkIn ??= HideForWalkIn, this, realTime: true);
        if (Scene.FindComponent<Camera>() is { } camera)
        {
            var view = camera.Transform;
            var rest = view.LocalEulerAngles;
            view.LocalEulerAngles = new Vector3(rest.X, WALK_IN_YAW, rest.Z);
            view.RotateTo(rest, 1.5f).SetDelay(1f).SetTarget(this);
        }

        Host.Tweens.After(WALK_IN_SECONDS, _walkedIn ??= WalkedIn, this, realTime: true);
    }

    private void HideForWalkIn()
    {
        SetObjectsShown(false);
        GameManager.PlayerManager.CharachterControlChanger.Walk();
    }

    private void WalkedIn()
    {
        SetObjectsShown(true);
        LeagueCompletionFlow?.Show();
    }

    private void Instance_OnUsedChallengerRV() => SetObjectsShown(false);

    private void Instance_OnChallangerRVFinished() => SetObjectsShown(true);

    private void OnLeagueCompleted() => FightRun.leagueCompleted = true;

    private void SetObjectsShown(bool shown)
    {
        for (int i = 0; i < objectInChallengerRV.Count; i++)
        {
            objectInChallengerRV[i].SetActive(shown);
        }
    }
}
