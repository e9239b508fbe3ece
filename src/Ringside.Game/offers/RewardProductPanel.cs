using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>
/// The reward panel every gym offer opens: the reward's picture, title and text, and one of two layouts
/// of controls (watch and close, or watch and no thanks). Watching asks the gate for a forced video whose
/// failure closes the panel without reward.
/// </summary>
public class RewardProductPanel : MyBehaviour
{
    /// <summary>Drawing order of the panel's layer while shown (above the rest of the interface).</summary>
    public const int SHOWN_ORDER = 1;

    public Text textCaption = null!;
    public Text textTitle = null!;

    /// <summary>The reward's picture.</summary>
    public Image Product = null!;

    /// <summary>Element 0: the layout for a menu first; element 1 otherwise.</summary>
    public List<SceneObject> objects = [];

    /// <summary>The panel's drawing layer.</summary>
    public Canvas? Canvas;

    /// <summary>The object shown and hidden with the panel (its backdrop).</summary>
    public SceneObject? Root;

    private Action? rewardAction;
    private Action? notUseAction;
    private Action? noThanksActtion;

    /// <summary>True while the panel is shown.</summary>
    public bool IsShown => Root is { ActiveSelf: true };

    /// <summary>Opens the panel for an offer.</summary>
    public void ShowRewardMenu(Action rewardAction, Sprite? Sprite, string text, string title, Action? notUse, Action? noThanks, bool menuFirst)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(false);
        }

        int layout = menuFirst ? 0 : 1;
        if (layout < objects.Count)
        {
            objects[layout].SetActive(true);
        }

        this.rewardAction = rewardAction;
        notUseAction = notUse;
        noThanksActtion = noThanks;
        Product.Sprite = Sprite;
        LocalizedText.ShowContent(textCaption, text);
        LocalizedText.ShowContent(textTitle, title);
        Root?.SetActive(true);
        SetOrder(SHOWN_ORDER);
    }

    /// <summary>The watch control.</summary>
    public void GetReward()
    {
        SetOrder(0);
        GameManager.AdManager.ShowRewarded(rewardAction, true, CloseDirect);
        Hide();
    }

    /// <summary>The refuse control.</summary>
    public void NoThanks()
    {
        Hide();
        SetOrder(0);
        notUseAction?.Invoke();
        noThanksActtion?.Invoke();
    }

    /// <summary>The close control, and the failure of the video.</summary>
    public void CloseDirect()
    {
        Hide();
        SetOrder(0);
        notUseAction?.Invoke();
    }

    protected override void Start() => Host.Input.KeyPressed += KeyPressed;

    protected override void OnDestroy() => Host.Input.KeyPressed -= KeyPressed;

    private void KeyPressed(Key key)
    {
        if (key == Key.Escape && IsShown)
        {
            CloseDirect();
        }
    }

    private void Hide() => Root?.SetActive(false);

    private void SetOrder(int order)
    {
        if (Canvas is not null)
        {
            Canvas.SortingOrder = order;
        }
    }
}
