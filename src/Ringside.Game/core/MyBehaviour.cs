using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Core;

/// <summary>Base of every component that the hub initialises.</summary>
public class MyBehaviour : Component, IInitiliaze<GameManager>
{
    private Image? mImage;

    /// <summary>The scene's hub, set by <see cref="Initialize"/>.</summary>
    public GameManager GameManager { get; protected set; } = null!;

    /// <summary>False when the hub's start-up stopped before it reached this component; it then stays idle.</summary>
    protected bool IsInitialized => GameManager is not null;

    /// <summary>The image widget on the same object, looked up on first use.</summary>
    public Image? Image => mImage ??= SceneObject.GetComponent<Image>();

    /// <summary>Stores the hub; overrides store it too and then set up what they own.</summary>
    public virtual void Initialize(GameManager entity) => GameManager = entity;
}
