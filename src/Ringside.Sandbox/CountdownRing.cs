using System.Globalization;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Sandbox;

/// <summary>
/// A radial ring that empties over <see cref="Period"/> seconds of game time and starts over, shifting from
/// green through orange to red as it runs out; the text shows the whole seconds left.
/// </summary>
internal sealed class CountdownRing : Component, ITextWarmup
{
    private static readonly Color Full = Color.FromHex("#46C84E");
    private static readonly Color Half = Color.FromHex("#FF9F1C");
    private static readonly Color Empty = Color.FromHex("#F0504A");

    private string[] _labels = [];
    private float _left;

    public float Period { get; set; } = 10f;

    public Image? Fill { get; set; }

    public Text? Label { get; set; }

    /// <summary>Game seconds left in this round.</summary>
    public float Remaining => _left;

    protected override void Awake()
    {
        // Every label the ring can show, made once so the per-frame text change allocates nothing.
        int count = (int)MathF.Ceiling(Period) + 1;
        _labels = new string[count];
        for (int i = 0; i < count; i++)
        {
            _labels[i] = i.ToString(CultureInfo.InvariantCulture) + "s";
        }

        _left = Period;
        Show();
    }

    public void AddTexts(List<(string Text, float FontSize)> texts)
    {
        float size = Label?.FontSize ?? 0f;
        for (int i = 0; i < _labels.Length; i++)
        {
            texts.Add((_labels[i], size));
        }
    }

    protected override void Update()
    {
        _left -= Clock.DeltaTime;
        if (_left <= 0f)
        {
            _left += Period;
        }

        Show();
    }

    private void Show()
    {
        float share = Math.Clamp(_left / Period, 0f, 1f);
        if (Fill is not null)
        {
            Fill.FillAmount = share;
            Fill.Color = share > 0.5f ? Color.Lerp(Half, Full, (share - 0.5f) * 2f) : Color.Lerp(Empty, Half, share * 2f);
        }

        if (Label is not null)
        {
            Label.Value = _labels[Math.Clamp((int)MathF.Ceiling(_left), 0, _labels.Length - 1)];
        }
    }
}
