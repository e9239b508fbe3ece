using Ringside.Engine.Animation;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Fight;

/// <summary>
/// Menus and match flow (filled in with the match work). Owns the decision whether the name prompt opens
/// and the gym's fight button lock: locked until the POWER and BURNOUT levels exceed 1 together.
/// </summary>
public class MenuManager : MyBehaviour
{
    private const float NameAreaDelay = 0.1f;
    private const int NameDueNow = 1;
    private const int FightStatsNeeded = 1;

    /// <summary>The name prompt, wired by the scene.</summary>
    public NameArea NameArea = null!;

    /// <summary>The gym's fight button (carries a clip animation); absent in the ring.</summary>
    public Button? fightButton;

    /// <summary>The lock drawn over the fight button.</summary>
    public SceneObject? fightButtonLock;

    /// <summary>The fight button is locked.</summary>
    public bool mFightButtonClosed;

    /// <summary>
    /// Opens the name prompt when it is due, with <paramref name="actionClick"/> run after a name is
    /// confirmed. The first chance is skipped; once a name exists it never opens again.
    /// </summary>
    public bool OpenNameArea(Action actionClick)
    {
        int state = Prefs.Name_Changed_Before;
        if (state <= 0)
        {
            return false;
        }

        if (state >= 2)
        {
            Prefs.Name_Changed_Before = NameDueNow;
            return false;
        }

        NameArea.ConfirmAction = actionClick;
        Host.Tweens.After(NameAreaDelay, NameArea.Show, this, realTime: true);
        return true;
    }

    /// <summary>Locks the fight button while the fighter is untrained (POWER + BURNOUT levels at most 1).</summary>
    public void OnStartFightButton()
    {
        if (fightButton is not null && StatsLevel() <= FightStatsNeeded)
        {
            CloseFightButton();
        }
    }

    /// <summary>Makes the fight button clickable for good, plays its clip and hides the lock.</summary>
    public void OpenFightButton()
    {
        mFightButtonClosed = false;
        if (fightButton is null)
        {
            return;
        }

        fightButton.Interactable = true;
        fightButton.SceneObject.GetComponent<ClipAnimation>()?.Play();
        fightButtonLock?.SetActive(false);
    }

    /// <summary>Makes the fight button unclickable, shows the lock and stops its clip.</summary>
    public void CloseFightButton()
    {
        mFightButtonClosed = true;
        if (fightButton is null)
        {
            return;
        }

        fightButton.Interactable = false;
        fightButtonLock?.SetActive(true);
        fightButton.SceneObject.GetComponent<ClipAnimation>()?.Stop();
    }

    protected override void Start()
    {
        GameManager.OnDataUpgraded += OnDataUpgraded;
        OnStartFightButton();
    }

    protected override void OnDestroy()
    {
        GameManager.OnDataUpgraded -= OnDataUpgraded;
    }

    private void OnDataUpgraded(DataType type)
    {
        if (mFightButtonClosed && StatsLevel() > FightStatsNeeded)
        {
            OpenFightButton();
        }
    }

    private int StatsLevel()
    {
        var upgrades = GameManager.UpgradeManager;
        int power = upgrades.GetData(DataType.POWER)?.level ?? 0;
        int burnout = upgrades.GetData(DataType.BURNOUT)?.level ?? 0;
        return power + burnout;
    }
}
