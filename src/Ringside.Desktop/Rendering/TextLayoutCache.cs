namespace Ringside.Desktop.Rendering;

/// <summary>
/// The lines a text breaks into for a given pixel size and wrap width, worked out once per distinct
/// combination and kept while it is drawn.
/// </summary>
internal sealed class TextLayoutCache
{
    // Sized past a scene's wrapped texts, so a new layout does not also grow the table.
    private readonly Dictionary<(string Text, int Size, int Width), Entry> _layouts = new(NativeBufferSweep.EvictionCapacity);
    // Sized for a whole scene's worth, so the sweep after a scene change does not grow it mid-frame.
    private readonly List<(string, int, int)> _evicted = new(NativeBufferSweep.EvictionCapacity);
    private readonly Func<string, float, float> _measure;
    private long _frame;

    /// <param name="measure">Width in pixels of a string at a pixel size.</param>
    public TextLayoutCache(Func<string, float, float> measure) => _measure = measure;

    public int Count => _layouts.Count;

    /// <summary>
    /// The lines of <paramref name="text"/>: split at line breaks and, when <paramref name="wrapWidth"/> is
    /// positive, at spaces so no line is wider than it (a single longer word keeps its own line).
    /// </summary>
    public string[] Lines(string text, float size, float wrapWidth)
    {
        var key = (text, (int)MathF.Round(size), wrapWidth > 0f ? (int)MathF.Round(wrapWidth) : 0);
        if (!_layouts.TryGetValue(key, out var entry))
        {
            entry = new Entry(Break(text, key.Item2, key.Item3));
            _layouts.Add(key, entry);
        }

        entry.LastUsed = _frame;
        return entry.Lines;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0)
        {
            return;
        }

        foreach (var pair in _layouts)
        {
            if (_frame - pair.Value.LastUsed > 600)
            {
                _evicted.Add(pair.Key);
            }
        }

        for (int i = 0; i < _evicted.Count; i++)
        {
            _layouts.Remove(_evicted[i]);
        }

        _evicted.Clear();
    }

    private string[] Break(string text, float size, float wrapWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapWidth <= 0f)
            {
                lines.Add(paragraph);
                continue;
            }

            var words = paragraph.Split(' ');
            string current = string.Empty;
            foreach (var word in words)
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && _measure(candidate, size) > wrapWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            lines.Add(current);
        }

        return [.. lines];
    }

    private sealed class Entry(string[] lines)
    {
        public string[] Lines { get; } = lines;

        public long LastUsed { get; set; }
    }
}
