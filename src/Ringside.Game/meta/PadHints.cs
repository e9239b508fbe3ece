using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The pad's button hints along the bottom of the screen, shown while the pad was the last input used and is
/// still plugged in and no panel is open: what A and B do now (hit, or press the focused button and go back
/// to hitting) and that Start pauses. In a panel the badges on the focused and the close button say it.
/// </summary>
public sealed class PadHints : Component
{
    /// <summary>The strip shown and hidden.</summary>
    public SceneObject? Strip;

    public Text? ALabel;

    /// <summary>B's badge and label, hidden while B does nothing.</summary>
    public SceneObject? BHint;

    public Text? BLabel;

    private HintState _shown = HintState.Hidden;

    private enum HintState
    {
        Hidden,
        Hitting,
        OnButton,
        InPanel,
    }

    protected override void Start() => Show(CurrentState(), force: true);

    protected override void LateUpdate() => Show(CurrentState(), force: false);

    private HintState CurrentState()
    {
        var input = Host.Input;
        if (!input.ShowsPadHints)
        {
            return HintState.Hidden;
        }

        if (Scene.OpenModalCount > 0 || Host.Scenes.Persistent.OpenModalCount > 0 || input.KeyboardHolder() is not null)
        {
            return HintState.InPanel;
        }

        return input.Focused is not null ? HintState.OnButton : HintState.Hitting;
    }

    // Texts change only with the state, so a steady screen costs nothing.
    private void Show(HintState state, bool force)
    {
        if (state == _shown && !force)
        {
            return;
        }

        _shown = state;
        Strip?.SetActive(state is HintState.Hitting or HintState.OnButton);
        SetText(ALabel, state == HintState.OnButton ? "pad.press" : "pad.hit");
        BHint?.SetActive(state == HintState.OnButton);
        SetText(BLabel, "pad.hit");
    }

    private static void SetText(Text? text, string key)
    {
        if (text is not null)
        {
            LocalizedText.Show(text, key);
        }
    }
}
