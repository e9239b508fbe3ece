using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Training;

/// <summary>
/// Lays out amount pills side by side in a fixed span (the top bar's coins and diamonds): each pill grows to
/// hold its amount as the font measures it, and when the span cannot hold them all, the span is shared in
/// proportion to what each asks for (none below its least width); the labels shrink to fit what they get.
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
        float room = end - start - (gap * Math.Max(0, _pills.Count - 1));
        float asked = 0f;
        for (int i = 0; i < _pills.Count; i++)
        {
            _pills[i].Width = Wanted(_pills[i]);
            asked += _pills[i].Width;
        }

        if (asked > room)
        {
            Share(room);
        }

        float x = start;
        for (int i = 0; i < _pills.Count; i++)
        {
            var pill = _pills[i];
            Place(pill, pill.Width, x);
            pill.LaidOutVersion = pill.Amount.Version;
            x += pill.Width + gap;
        }
    }

    // After every Update, so a counter's new text is laid out in the frame that shows it.
    protected override void LateUpdate()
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

    // The width the pill needs for its whole amount at full size, never below its least width.
    private float Wanted(CounterPill pill)
    {
        if (_measure is null)
        {
            return pill.MinWidth;
        }

        return MathF.Max(pill.MinWidth, pill.LeftRoom + _measure.Width(pill.Amount.Chars, pill.Amount.FontSize) + pill.RightRoom);
    }

    // Too little room for all: each pill gets a part in proportion to what it asks for, so two long amounts shrink
    // alike; a pill whose part falls below its least width keeps that width and the others share the rest.
    private void Share(float room)
    {
        for (int round = 0; round < _pills.Count; round++)
        {
            float fixedWidths = 0f;
            float asked = 0f;
            for (int i = 0; i < _pills.Count; i++)
            {
                if (_pills[i].AtLeast)
                {
                    fixedWidths += _pills[i].MinWidth;
                }
                else
                {
                    asked += _pills[i].Width;
                }
            }

            float scale = asked > 0f ? MathF.Max(0f, room - fixedWidths) / asked : 0f;
            bool settled = true;
            for (int i = 0; i < _pills.Count; i++)
            {
                var pill = _pills[i];
                if (!pill.AtLeast && pill.Width * scale < pill.MinWidth)
                {
                    pill.AtLeast = true;
                    settled = false;
                }
            }

            if (settled)
            {
                for (int i = 0; i < _pills.Count; i++)
                {
                    var pill = _pills[i];
                    pill.Width = pill.AtLeast ? pill.MinWidth : pill.Width * scale;
                    pill.AtLeast = false;
                }

                return;
            }
        }

        for (int i = 0; i < _pills.Count; i++)
        {
            _pills[i].Width = _pills[i].MinWidth;
            _pills[i].AtLeast = false;
        }
    }

    private static void Place(CounterPill pill, float width, float x)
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
