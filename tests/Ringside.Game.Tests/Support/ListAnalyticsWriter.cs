/*
 * Stands in for the analytics output by queuing each JSON line in memory, so that tests can read
 * them raw through Lines or parsed through Entries.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Ringside.Game.Platform;

namespace Ringside.Game.Tests.Support;

/// <summary>Keeps analytics lines in memory.</summary>
public sealed class ListAnalyticsWriter : IAnalyticsWriter
{
    private readonly ConcurrentQueue<string> _lines = new();

    /// <summary>
    /// Copies the queue on each read, so a list already taken does not grow with later writes.
    /// </summary>
    public IReadOnlyList<string> Lines => [.. _lines];

    public void WriteLine(string line) => _lines.Enqueue(line);

    /// <summary>Each line as (kind, name or status, raw JSON of the level or null).</summary>
    public List<(string Kind, string Label, string? Level)> Entries()
    {
        var entries = new List<(string, string, string?)>();
        foreach (string line in _lines)
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            string kind = root.GetProperty("kind").GetString()!;
            // A line without a name must carry a status, otherwise GetProperty throws and the test
            // fails.
            string label = root.TryGetProperty("name", out var name) ? name.GetString()! : root.GetProperty("status").GetString()!;
            // The raw text is a string of its own and stays valid after the document is disposed.
            string? level = root.TryGetProperty("level", out var lv) ? lv.GetRawText() : null;
            entries.Add((kind, label, level));
        }

        return entries;
    }
}
