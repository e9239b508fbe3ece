using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The one-time name prompt; it cannot be left without a usable name. Only characters the game's font can
/// draw are kept (the renderer's <see cref="IGlyphCoverage"/>, or <see cref="SafeName.DefaultCanDraw"/> headless).
/// </summary>
public sealed class NameArea : Component
{
    /// <summary>The text field the player types into.</summary>
    public TextField? inputNameArea;

    /// <summary>The confirm button; <see cref="OnClicked"/> listens to it from start to destruction.</summary>
    public Button? buttonConfirm;

    /// <summary>The prompt's hint line; it says why when a typed name has nothing the font can draw.</summary>
    public Text? hintText;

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

    /// <summary>Shows the prompt with the field focused, so typing goes straight into it.</summary>
    public void Show()
    {
        SceneObject.SetActive(true);
        inputNameArea?.Focus();
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Stores the safe form of the content as the name, runs the confirm action and hides; blank does nothing;
    /// a name of only characters the font cannot draw clears the field and shows <see cref="SafeName.UNDRAWABLE_HINT"/>.
    /// </summary>
    public void OnClicked()
    {
        string name = SafeName.From(Content, CanDraw);
        if (name.Length == 0)
        {
            // Typed characters the font cannot draw: say why, and give an empty field back to type again.
            if (Content.Trim().Length > 0)
            {
                Content = string.Empty;
                if (hintText is not null)
                {
                    LocalizedText.Show(hintText, SafeName.UNDRAWABLE_HINT);
                }
            }

            // Back to typing: the press on the button took the focus from the field.
            inputNameArea?.Focus();
            return;
        }

        Prefs.Player_Name = name;
        ConfirmAction?.Invoke();
        Hide();
    }

    protected override void Awake()
    {
        var coverage = Host.GetService<IGlyphCoverage>();
        if (coverage is not null)
        {
            CanDraw = coverage.CanDraw;
        }

        if (inputNameArea is not null)
        {
            inputNameArea.CharacterLimit = SafeName.MaxLength;
        }
    }

    protected override void Start()
    {
        buttonConfirm?.OnClick.AddListener(OnClicked);
        inputNameArea?.OnSubmit.AddListener(Submitted);
    }

    protected override void OnDestroy() => buttonConfirm?.OnClick.RemoveAllListeners();

    private void Submitted(string text) => OnClicked();
}
