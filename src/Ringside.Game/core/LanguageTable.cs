namespace Ringside.Game.Core;

/// <summary>
/// One language's texts: the interface texts by key, and the translations of the designer's content texts
/// (offer titles, league and item names, messages) by their English wording. English has no translations.
/// </summary>
public sealed class LanguageTable
{
    public LanguageTable(string code, string name, IReadOnlyDictionary<string, string> texts, IReadOnlyDictionary<string, string> content)
    {
        Code = code;
        Name = name;
        Texts = texts;
        Content = content;
    }

    /// <summary>The two-letter code it is stored as ("en", "es", "de").</summary>
    public string Code { get; }

    /// <summary>The language's own name, as the settings show it ("Español").</summary>
    public string Name { get; }

    public IReadOnlyDictionary<string, string> Texts { get; }

    public IReadOnlyDictionary<string, string> Content { get; }
}
