namespace Ringside.Game.Core;

/// <summary>The run's part behind <see cref="Texts"/>: the languages, the one in use and its change event.</summary>
public sealed class TextsState
{
    public IReadOnlyList<LanguageTable> tables = [];

    public LanguageTable? current;

    public Action? OnLanguageChanged;
}
