using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The diamond counter: no counting, a pulse on real time and the new amount at every change.</summary>
public class TextDiamond : Component
{
    public Text? textMoney;

    private readonly CounterPulse _pulse = new(1.2f, 0.2f);
    private bool _subscribed;

    /// <summary>The pulse of the label's parent.</summary>
    public CounterPulse Pulse => _pulse;

    protected override void Awake()
    {
        textMoney ??= SceneObject.GetComponent<Text>();
        UpdateDiamond();
    }

    protected override void Start()
    {
        Prefs.OnDiamondChanged += UpdateDiamond;
        Prefs.OnDisplayChanged += UpdateDiamond;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            Prefs.OnDiamondChanged -= UpdateDiamond;
            Prefs.OnDisplayChanged -= UpdateDiamond;
            _subscribed = false;
        }
    }

    /// <summary>While set, changes of the diamonds wait for <see cref="Release"/>.</summary>
    public bool hold;

    /// <summary>Shows what changed while the counter was held.</summary>
    public void Release()
    {
        hold = false;
        UpdateDiamond();
    }

    public void UpdateDiamond()
    {
        if (hold)
        {
            return;
        }

        _pulse.Restart(textMoney?.SceneObject.Parent?.Transform);
        AmountText.Show(textMoney, Prefs.Diamond, AmountKind.General);
    }
}
