using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Training;

/// <summary>
/// Lays out amount pills side by side in a fixed span (the top bar's coins and diamonds): each pill grows to
/// hold its amount as the font measures it, and when the span cannot hold them all, the room beyond their
/// least widths is shared in proportion to what each asks for; the labels shrink to fit what they get.
/// Runs again only when a shown amount changes. Without a font to measure (headless) the pills keep their
/// least widths.
/// </summary>
public class CounterRow : Component
{
    private readonly List<CounterPill> _pills = [];
    private ITextMeasure? _measure;

    /// <summary>Left end of the span, in the parent's units from its left edge.</summary>
    public float start;

    /// <summary>Right end of the span.</summary>
    public float end;

    /// <summary>Space between one pill and the next (the next one's icon stands out to its left).</summary>
    public float gap;

    public IReadOnlyList<CounterPill> Pills => _pills;

    public CounterPill Add(CounterPill pill)
    {
        _pills.Add(pill);
        return pill;
    }

    /// <summary>Lays the pills out now, whatever changed.</summary>
    public void Layout()
    {
        _measure ??= Host.GetService<ITextMeasure>();
        float fixedWidths = 0f;
        float least = 0f;
        for (int i = 0; i < _pills.Count; i++)
        {
            least += _pills[i].MinWidth;
            fixedWidths += i > 0 ? gap : 0f;
        }

        float spare = MathF.Max(0f, end - start - fixedWidths - least);
        float asked = 0f;
        for (int i = 0; i < _pills.Count; i++)
        {
            asked += Extra(_pills[i]);
        }

        float share = asked > spare && asked > 0f ? spare / asked : 1f;
        float x = start;
        for (int i = 0; i < _pills.Count; i++)
        {
            var pill = _pills[i];
            float width = pill.MinWidth + (Extra(pill) * share);
            Place(pill, x, width);
            pill.LaidOutVersion = pill.Amount.Version;
            x += width + gap;
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < _pills.Count; i++)
        {
            if (_pills[i].LaidOutVersion != _pills[i].Amount.Version || (_measure is null && Host.GetService<ITextMeasure>() is not null))
            {
                Layout();
                return;
            }
        }
    }

    // Width beyond the least one that the pill needs for its whole amount at full size.
    private float Extra(CounterPill pill)
    {
        if (_measure is null)
        {
            return 0f;
        }

        float wanted = pill.LeftRoom + _measure.Width(pill.Amount.Chars, pill.Amount.FontSize) + pill.RightRoom;
        return MathF.Max(0f, wanted - pill.MinWidth);
    }

    private static void Place(CounterPill pill, float x, float width)
    {
        pill.Pill.AnchoredPosition = new Vector2(x, pill.Pill.AnchoredPosition.Y);
        pill.Pill.SizeDelta = new Vector2(width, pill.Pill.SizeDelta.Y);
        var label = pill.Amount.SceneObject.GetComponent<RectTransform>();
        if (label is not null)
        {
            label.Set(Vector2.Zero, Vector2.One, new Vector2((pill.LeftRoom - pill.RightRoom) * 0.5f, label.AnchoredPosition.Y), new Vector2(-(pill.LeftRoom + pill.RightRoom), 0f));
        }
    }
}
