using System.Globalization;

namespace Ringside.Game.Core;

/// <summary>
/// The language the player reads: every shown text is looked up here by key (<see cref="Get"/>) or, for a
/// content file's text, by its English wording (<see cref="Content"/>). Changing the language raises
/// <see cref="OnLanguageChanged"/> once; labels listen and re-read their texts then, never per frame.
/// </summary>
public static class Texts
{
    /// <summary>Raised after the language changed.</summary>
    public static event Action? OnLanguageChanged
    {
        add => State.OnLanguageChanged += value;
        remove => State.OnLanguageChanged -= value;
    }

    // The run's: each program starts in no language until it boots or first reads one.
    private static TextsState State => GameRun.Current.Part<TextsState>();

    private static IReadOnlyList<LanguageTable> _tables
    {
        get => State.tables;
        set => State.tables = value;
    }

    private static LanguageTable? _current
    {
        get => State.current;
        set => State.current = value;
    }

    /// <summary>The shipped languages, English first (loaded with the content when first needed).</summary>
    public static IReadOnlyList<LanguageTable> Languages => _tables.Count > 0 ? _tables : _tables = LanguageContent.Shipped;

    /// <summary>The language in use.</summary>
    public static LanguageTable Current => _current ??= Languages[0];

    /// <summary>The text of <paramref name="key"/> in the current language (English where the language lacks it, the key where both do).</summary>
    public static string Get(string key) =>
        Current.Texts.TryGetValue(key, out string? text) || Languages[0].Texts.TryGetValue(key, out text) ? text : key;

    /// <summary>The text of <paramref name="key"/> with <c>{name}</c> replaced by <paramref name="value"/>.</summary>
    public static string Format(string key, string name, string value) => Get(key).Replace("{" + name + "}", value, StringComparison.Ordinal);

    /// <summary>The text of <paramref name="key"/> with <c>{name}</c> replaced by the invariant digits of <paramref name="value"/>.</summary>
    public static string Format(string key, string name, long value) => Format(key, name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A content file's English text in the current language (unchanged in English or when it has no translation).</summary>
    public static string Content(string english) =>
        Current.Content.TryGetValue(english, out string? text) ? text : english;

    /// <summary>The shipped language for a system culture: its own when shipped, else English.</summary>
    public static string CodeFor(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            if (Array.IndexOf(LanguageContent.Codes, c.TwoLetterISOLanguageName) >= 0)
            {
                return c.TwoLetterISOLanguageName;
            }
        }

        return LanguageContent.Codes[0];
    }

    /// <summary>Uses <paramref name="tables"/> (English first), in the language <paramref name="code"/> (English when unknown); raises no event.</summary>
    public static void Use(IReadOnlyList<LanguageTable> tables, string code)
    {
        _tables = tables;
        _current = Find(code) ?? tables[0];
    }

    /// <summary>Switches to <paramref name="code"/> and tells every listener; nothing when it is already in use or unknown.</summary>
    public static void Choose(string code)
    {
        var table = Find(code);
        if (table is null || table == Current)
        {
            return;
        }

        _current = table;
        State.OnLanguageChanged?.Invoke();
    }

    private static LanguageTable? Find(string code)
    {
        foreach (var table in Languages)
        {
            if (table.Code == code)
            {
                return table;
            }
        }

        return null;
    }
}
