using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>The one-time name prompt; it cannot be left without a usable name.</summary>
public sealed class NameArea : Component
{
    /// <summary>The field showing what the player typed.</summary>
    public Text? inputNameArea;

    /// <summary>Which characters the game's font can draw.</summary>
    public Func<int, bool> CanDraw = SafeName.DefaultCanDraw;

    /// <summary>Run after a name has been confirmed.</summary>
    public Action? ConfirmAction;

    /// <summary>The field's content.</summary>
    public string Content
    {
        get => inputNameArea?.Value ?? string.Empty;
        set
        {
            if (inputNameArea is not null)
            {
                inputNameArea.Value = value;
            }
        }
    }

    /// <summary>True while the prompt is shown.</summary>
    public bool IsShown => SceneObject.ActiveSelf;

    public void LoadClickAction(Action action) => ConfirmAction = action;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Stores the safe form of the content as the name, runs the confirm action and hides; blank does nothing.</summary>
    public void OnClicked()
    {
        string name = SafeName.From(Content, CanDraw);
        if (name.Length == 0)
        {
            return;
        }

        Prefs.Player_Name = name;
        ConfirmAction?.Invoke();
        Hide();
    }
}
