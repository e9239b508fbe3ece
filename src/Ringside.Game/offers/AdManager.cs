using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>
/// The single gate for rewarded videos (filled in with the offers work). Its start-up already grants the
/// first-run reward.
/// </summary>
public class AdManager : MyBehaviour
{
    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        _ = Prefs.IsFirstLogin;
    }
}
