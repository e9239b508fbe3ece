using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// Points at the upgrade panel once the player can afford an upgrade (100 money after the first tap of the
/// scene). The panel is lifted above the dimmed screen so it stays usable; the first upgrade hides it.
/// </summary>
public class IncrementalTutorial : Tutorial
{
    public const float MONEY_NEEDED = 100f;

    /// <summary>The upgrade panel.</summary>
    public Transform? PanelIncremental;

    /// <summary>The panel's own parent, remembered while the tutorial is shown.</summary>
    public Transform? parentDefault;

    private HubSubscription mUpgradeEvents;
    private HubHandler[]? mUpgradeEventsTable;

    public override void Control()
    {
        if (!Prefs.Incremental_Tutorial && Prefs.Money >= MONEY_NEEDED && Host.Run().Part<HubRunState>().isGameStarted)
        {
            Show();
        }
    }

    public override void Show()
    {
        parentDefault = PanelIncremental?.Parent;
        overlay?.SetActive(true);
        Prefs.Incremental_Tutorial = true;
        mUpgradeEvents.On(GameManager, UpgradeEventsTable);

        if (PanelIncremental is not null && overlay?.Parent is { } above)
        {
            PanelIncremental.SetParent(above.Transform);
            PanelIncremental.SetAsLastSibling();
        }
    }

    public void Instance_OnDataUpgraded(DataType type)
    {
        _ = type;
        Hide();
        mUpgradeEvents.Off();
    }

    public override void Hide()
    {
        if (PanelIncremental is not null && parentDefault is not null)
        {
            PanelIncremental.SetParent(parentDefault);
            PanelIncremental.SetAsLastSibling();
        }

        overlay?.SetActive(false);
        GameManager.TutorialManager.CheckTutorial();
    }

    protected override void OnDestroy() => mUpgradeEvents.Off();

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] UpgradeEventsTable => mUpgradeEventsTable ??=
        [
            HubEvents.DataUpgraded.With(Instance_OnDataUpgraded),
        ];
}
