using Ringside.Engine.Objects;

namespace Ringside.Game.Core;

/// <summary>
/// One listener per scene for a change of language: it re-reads every <see cref="LocalizedText"/> of the
/// scene and of the persistent one, shown or hidden. The labels themselves hold no subscription, so a panel
/// shown for the first time subscribes nothing (no allocation mid-play) and a label never shown leaves nothing
/// behind on the class-wide event.
/// </summary>
public sealed class LanguageRefresh : Component
{
    private readonly List<LocalizedText> _labels = [];
    private bool _subscribed;

    protected override void Start()
    {
        Texts.OnLanguageChanged += RefreshAll;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            Texts.OnLanguageChanged -= RefreshAll;
            _subscribed = false;
        }
    }

    /// <summary>Shows every localized label of the scene and of the persistent scene in the current language.</summary>
    public void RefreshAll()
    {
        _labels.Clear();
        Scene.FindComponents(_labels, includeInactive: true);
        if (Host.Scenes.Persistent != Scene)
        {
            Host.Scenes.Persistent.FindComponents(_labels, includeInactive: true);
        }

        foreach (var label in _labels)
        {
            label.Refresh();
        }

        _labels.Clear();
    }
}
