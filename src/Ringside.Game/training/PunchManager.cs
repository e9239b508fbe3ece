using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The bag's reaction table and the ring's knock-out banner.</summary>
public class PunchManager : MyBehaviour
{
    public List<PunchState> PunchStates = PunchReactions.CreateDefault();

    /// <summary>The knock-out banner of the ring; absent in the gym.</summary>
    public SceneObject? KOObject;

    /// <summary>The "hitValue" for a blow: a random reaction of the first state of that type.</summary>
    public int GetPunchAnimation(PunchType punchType) => PunchReactions.GetPunchAnimation(PunchStates, punchType, Host.Random);

    /// <summary>Shows the banner, popping it in from small.</summary>
    public void PlayKOAnimation()
    {
        if (KOObject is null)
        {
            return;
        }

        Host.Tweens.Kill(KOObject.Transform);
        KOObject.SetActive(true);
        KOObject.Transform.LocalScale = new Vector3(0.3f);
        KOObject.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Shrinks the banner to nothing over 0.5 s, then hides it.</summary>
    public void CloseKOAnimation()
    {
        if (KOObject is null)
        {
            return;
        }

        var banner = KOObject;
        Host.Tweens.Kill(banner.Transform);
        banner.Transform.ScaleTo(0f, 0.5f).SetUpdate(true).OnComplete(() => banner.SetActive(false));
    }
}
