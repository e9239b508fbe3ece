using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The money counter: at every change of the money it pulses and counts from the previous amount to the
/// new one on real time (0.3 s, or 1.5 s on the win panel), showing whole numbers while counting and the
/// amount's general text form at the end. Changes in a row each run their own count; the last one to
/// finish sets the final label.
/// </summary>
public class TextMoney : Component
{
    public Text? textMoney;

    /// <summary>The money of the last update.</summary>
    public float moneyValue;

    public readonly float TIME_MONEY_UPDATE = MoneyCount.TIME_MONEY_UPDATE;
    public readonly float TIME_MONEY_UPDATE_WIN = MoneyCount.TIME_MONEY_UPDATE_WIN;
    public bool onWin;
    public bool isfirstShow = true;

    /// <summary>While set, changes of the money wait: the win panel counts a committed reward up at its own time.</summary>
    public bool hold;

    // Counts made up front: 0.3 s counts at a fast 20 taps a second overlap six deep, so tapping takes them
    // from the spares instead of making new ones (more than this grows the pool once).
    private const int PooledCounts = 8;

    private readonly List<MoneyCount> _counts = new(PooledCounts * 2);
    private readonly List<MoneyCount> _spare = new(PooledCounts * 2);
    private readonly CounterPulse _pulse = new(1.1f, 0.2f);
    private float _shownInteger = float.NaN;
    private bool _subscribed;

    /// <summary>The pulse of the label's parent.</summary>
    public CounterPulse Pulse => _pulse;

    /// <summary>Counts still running.</summary>
    public int RunningCounts => _counts.Count;

    protected override void Awake()
    {
        textMoney ??= SceneObject.GetComponent<Text>();
        for (int i = _spare.Count + _counts.Count; i < PooledCounts; i++)
        {
            _spare.Add(new MoneyCount());
        }

        Prefs.OnMoneyChanged += UpdateMoney;
        Prefs.OnDisplayChanged += FormatChanged;
        _subscribed = true;
        UpdateMoney();
    }

    protected override void Update()
    {
        float real = Clock.UnscaledDeltaTime;
        if (_counts.Count == 0)
        {
            return;
        }

        // Every running count writes the label in start order, so the newest one shows.
        bool endedLast = false;
        float integer = 0f;
        for (int i = 0; i < _counts.Count; i++)
        {
            var count = _counts[i];
            endedLast = count.Advance(real);
            integer = MathF.Truncate(count.Value);
            if (endedLast)
            {
                _counts.RemoveAt(i);
                _spare.Add(count);
                i--;
            }
        }

        if (endedLast)
        {
            ShowGeneral(Prefs.Money);
            _shownInteger = float.NaN;
        }
        else if (integer != _shownInteger)
        {
            _shownInteger = integer;
            ShowAmount(integer, AmountKind.Whole);
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            Prefs.OnMoneyChanged -= UpdateMoney;
            Prefs.OnDisplayChanged -= FormatChanged;
            _subscribed = false;
        }
    }

    /// <summary>From now on counts take 1.5 s (the win panel's money bar).</summary>
    public void GameWin() => onWin = true;

    /// <summary>Counts up what changed while the counter was held.</summary>
    public void Release()
    {
        hold = false;
        UpdateMoney();
    }

    public void UpdateMoney()
    {
        if (hold)
        {
            return;
        }

        float start = moneyValue;
        _pulse.Restart(textMoney?.SceneObject.Parent?.Transform);
        float money = Prefs.Money;
        if (isfirstShow)
        {
            moneyValue = money;
            ShowAmount(money, AmountKind.Whole);
            isfirstShow = false;
            return;
        }

        var count = _spare.Count > 0 ? TakeSpare() : new MoneyCount();
        count.Begin(start, money, MoneyCount.DurationFor(onWin));
        _counts.Add(count);
        moneyValue = money;
    }

    private MoneyCount TakeSpare()
    {
        var count = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return count;
    }

    /// <summary>The amount's general text form, written into the label's buffer (a count ends often while tapping).</summary>
    private void ShowGeneral(float money) => ShowAmount(money, AmountKind.General);

    private void ShowAmount(double amount, AmountKind kind)
    {
        AmountText.Show(textMoney, amount, kind);
    }

    // A new number format shows at once on a counter at rest; a running count takes it up as it goes.
    private void FormatChanged()
    {
        if (_counts.Count == 0 && !isfirstShow)
        {
            ShowGeneral(moneyValue);
        }
    }
}
