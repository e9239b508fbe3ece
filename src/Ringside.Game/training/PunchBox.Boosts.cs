using Ringside.Engine.Tweens;

namespace Ringside.Game.Training;

/// <summary>God mode, the golden bag and the challenger offer on the bag.</summary>
public partial class PunchBox
{
    // Ids of the two boost countdowns. They run on the host's tween runner, untargeted, so they outlive
    // the scene that started them and keep the remaining time current while the player is in the ring.
    private static readonly object GodModeCountdown = new();
    private static readonly object GoldenCountdown = new();

    /// <summary>God mode begins: the regular bag makes way, the trainer's bag comes up with its ring.</summary>
    public void OnUsedGodMode()
    {
        if (!isTrainer)
        {
            EndGoldenHere();
            Show(false);
            return;
        }

        // Also ends a countdown left over from the previous gym.
        Host.Tweens.Kill(GodModeCountdown);
        Host.Tweens.Kill(GoldenCountdown);
        Show(true);
        CircleTime?.StartTimer(time, godModeTime);
        float total = time;
        remainGodModeTime = total;
        Host.Tweens.To(() => 0f, v => remainGodModeTime = total - v, total, total)
            .SetEase(Ease.Linear)
            .SetId(GodModeCountdown)
            .OnComplete(FinishGodMode);
    }

    /// <summary>The golden bag begins: gold material, ring and sparkle for <see cref="time"/> seconds.</summary>
    public void OnGoldenPunchBagGet()
    {
        if (mesh is not null)
        {
            if (!IsGolden)
            {
                defaultPunchBag = mesh.Material;
            }

            mesh.Material = goldenPunchBag ?? mesh.Material;
        }

        IsGolden = true;
        CircleTime?.StartTimer(time, goldenPunchTime);
        goldEffect?.SetActive(true);
        Host.Tweens.Kill(GoldenCountdown);
        float total = time;
        remaingoldenPunchTime = total;
        Host.Tweens.To(() => 0f, v => remaingoldenPunchTime = total - v, total, total)
            .SetEase(Ease.Linear)
            .SetId(GoldenCountdown)
            .OnComplete(CloseGoldenPunchBag);
    }

    private void FinishGodMode()
    {
        boosts.Clear();
        if (IsDestroyed)
        {
            return;
        }

        time = godModeTime;
        GameManager.GodModeFinished();
    }

    private void CloseGoldenPunchBag()
    {
        boosts.Clear();
        if (IsDestroyed)
        {
            return;
        }

        RestoreMaterial();
        GameManager.GoldenPunchBagFinished();
        time = goldenPunchTime;
    }

    private void OnGodModeFinished()
    {
        if (isTrainer)
        {
            Show(false);
        }
        else
        {
            Show(true);
        }
    }

    private void OnUsedChallengerRV()
    {
        boosts.Clear();
        Show(false);
    }

    private void OnChallangerRVFinished()
    {
        if (!isTrainer)
        {
            Show(true);
        }

        boosts.Clear();
    }

    private void ResumeGolden()
    {
        if (!boosts.TakeGoldenResume(out float left))
        {
            return;
        }

        Host.Tweens.Kill(SceneObject);
        time = left;
        OnGoldenPunchBagGet();
    }

    // God mode takes over from a golden bag of this gym: the gold ends quietly instead of staying on.
    private void EndGoldenHere()
    {
        if (!IsGolden)
        {
            return;
        }

        Host.Tweens.Kill(GoldenCountdown);
        remaingoldenPunchTime = -1f;
        RestoreMaterial();
        CircleTime?.SceneObject.SetActive(false);
        GameManager.GoldenPunchBagFinished();
        time = goldenPunchTime;
    }

    private void RestoreMaterial()
    {
        if (mesh is not null && defaultPunchBag is not null)
        {
            mesh.Material = defaultPunchBag;
        }

        IsGolden = false;
        goldEffect?.SetActive(false);
    }
}
