using System.Numerics;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The new-bag panel: the bag's picture, the league's congratulation and the Claim button.</summary>
public class NewProductPanel : MyBehaviour
{
    public const string PLAYER_NAME_MARK = "XXX";

    public Image? imageProduct;
    public Text? text;

    /// <summary>One message per new league 1 to 4; "XXX" stands for the player's name.</summary>
    public List<string> messages = [];

    public ProductManager ProductManager = null!;

    /// <summary>The panel's drawing layer.</summary>
    public Canvas? layer;

    /// <summary>The card that pops in (optional).</summary>
    public RectTransform? card;

    /// <summary>Sorting order while shown, above everything else on screen.</summary>
    public int shownOrder = 1;

    /// <summary>Sorting order while hidden.</summary>
    public int hiddenOrder;

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        ProductManager = entity.ProductManager;
    }

    public void ShowPanel(Product product)
    {
        SceneObject.SetActive(true);
        if (imageProduct is not null)
        {
            imageProduct.Sprite = product.sprite;
            if (product.Material is not null)
            {
                imageProduct.Color = product.Material.Color;
            }
        }

        if (text is not null)
        {
            text.Value = MessageFor(Prefs.League);
        }

        if (layer is not null)
        {
            layer.SortingOrder = shownOrder;
        }

        PopIn();
    }

    /// <summary>The message of new league <paramref name="league"/> with the player's name in it.</summary>
    public string MessageFor(int league)
    {
        if (messages.Count == 0)
        {
            return string.Empty;
        }

        string message = Texts.Content(messages[Math.Clamp(league - 1, 0, messages.Count - 1)]);
        return message.Replace(PLAYER_NAME_MARK, Prefs.Player_Name, StringComparison.Ordinal);
    }

    /// <summary>The Claim button: the gym's bag takes the new look and the panel closes.</summary>
    public void Claim()
    {
        ProductManager.UseProduct();
        SceneObject.SetActive(false);
        if (layer is not null)
        {
            layer.SortingOrder = hiddenOrder;
        }
    }

    private void PopIn()
    {
        if (card is null)
        {
            return;
        }

        Host.Tweens.Kill(card.Transform);
        card.Transform.LocalScale = new Vector3(0.6f);
        card.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
