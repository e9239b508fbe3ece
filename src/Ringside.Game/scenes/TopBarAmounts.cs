using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// Writes the balances into the top bar once the hub has started up (the first start grants money then).
/// Counting as the balances change is the money counters' job.
/// </summary>
public sealed class TopBarAmounts : Component
{
    public Text? Money;
    public Text? Diamond;

    protected override void Start()
    {
        if (Money is not null)
        {
            Money.Value = Utitilies.ShortText(Prefs.Money);
        }

        if (Diamond is not null)
        {
            Diamond.Value = Utitilies.ShortText(Prefs.Diamond);
        }
    }
}
