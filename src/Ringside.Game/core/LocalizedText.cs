using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;

namespace Ringside.Game.Core;

/// <summary>
/// Keeps the <see cref="Text"/> (or the <see cref="WorldText"/> in the room) beside it in the current language: the text of a key (with one
/// <c>{placeholder}</c> filled in, if any) or a content file's English text, re-read by the scene's
/// <see cref="LanguageRefresh"/> when the language changes.
/// Code that changes what such a label says goes through <see cref="Show(Text, string)"/> and its kin, so a
/// later change of language does not bring back the old text.
/// </summary>
public sealed class LocalizedText : Component
{
    private bool _content;
    private string _name = string.Empty;
    private string _value = string.Empty;
    private Func<string>? _compose;
    private LanguageTable? _shownIn;

    /// <summary>The language files' key of the text (or the English text, for content).</summary>
    public string Key { get; set; } = string.Empty;

    /// <summary>Shows the text of <paramref name="key"/> on <paramref name="text"/>, kept in the current language.</summary>
    public static void Show(Text text, string key) => On(text).Set(key, false, string.Empty, string.Empty);

    /// <summary>Shows the text of <paramref name="key"/> with <c>{name}</c> replaced by <paramref name="value"/>.</summary>
    public static void Show(Text text, string key, string name, string value) => On(text).Set(key, false, name, value);

    /// <summary>Shows what <paramref name="compose"/> makes of the current language's texts, made again at each change of language.</summary>
    public static void Show(Text text, Func<string> compose)
    {
        var localized = On(text);
        localized.Set("composed", false, string.Empty, string.Empty);
        localized._compose = compose;
        localized.Refresh();
    }

    /// <summary>Shows the text of <paramref name="key"/> on a label in the room, kept in the current language.</summary>
    public static void Show(WorldText text, string key)
    {
        var localized = text.SceneObject.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>();
        localized.Set(key, false, string.Empty, string.Empty);
    }

    /// <summary>Shows a content file's <paramref name="english"/> text, translated.</summary>
    public static void ShowContent(Text text, string english) => On(text).Set(english, true, string.Empty, string.Empty);

    // The scene's LanguageRefresh re-reads it at a change of language; at the first showing only when the
    // language changed since it was written (a composed text would otherwise be made again for nothing).
    protected override void Start()
    {
        if (_shownIn != Texts.Current)
        {
            Refresh();
        }
    }

    /// <summary>Shows the text in the current language.</summary>
    public void Refresh()
    {
        _shownIn = Texts.Current;
        if (Key.Length > 0)
        {
            Shown = _compose is not null ? _compose() : _content ? Texts.Content(Key) : _name.Length > 0 ? Texts.Format(Key, _name, _value) : Texts.Get(Key);
        }
    }

    private string Shown
    {
        set
        {
            if (SceneObject.GetComponent<Text>() is { } text)
            {
                text.Value = value;
            }
            else if (SceneObject.GetComponent<WorldText>() is { } world)
            {
                world.Text = value;
            }
        }
    }

    private static LocalizedText On(Text text) =>
        text.SceneObject.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>();

    private void Set(string key, bool content, string name, string value)
    {
        Key = key;
        if (key.Length == 0)
        {
            Shown = string.Empty;
        }

        _content = content;
        _compose = null;
        _name = name;
        _value = value;
        Refresh();
    }
}
