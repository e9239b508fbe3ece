using System.Globalization;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Sandbox;

/// <summary>Counts the clicks of its button in a text and keeps the count in the host's store.</summary>
internal sealed class ClickCounter : Component
{
    /// <summary>The stored key of the count.</summary>
    public const string StoreKey = "SandboxClicks";

    public Text? Label { get; set; }

    public Transform? Bump { get; set; }

    public int Count { get; private set; }

    protected override void Awake()
    {
        Count = Host.Store.GetInt(StoreKey);
        ShowCount();
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        Count++;
        Host.Store.SetInt(StoreKey, Count);
        ShowCount();
        if (Bump is not null)
        {
            Host.Tweens.Complete(Bump);
            Bump.PunchScale(0.25f, 0.3f);
        }
    }

    private void ShowCount()
    {
        if (Label is not null)
        {
            Label.Value = Count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
