using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Training;

/// <summary>
/// A built punch bag: the root at the ceiling hook, the swing pivot the reactions rotate, the chain that
/// is hidden and shown with the bag, and the bag's renderer whose material skins and the golden bag swap.
/// </summary>
public sealed class PunchBagModel
{
    internal PunchBagModel(SceneObject root, SceneObject hook, SceneObject pivot, SceneObject chain, MeshRenderer bag, BlobShadow shadow)
    {
        Root = root;
        Hook = hook;
        Pivot = pivot;
        Chain = chain;
        Bag = bag;
        Shadow = shadow;
    }

    /// <summary>The root, placed at the hook under the ceiling.</summary>
    public SceneObject Root { get; }

    /// <summary>The ceiling mount and its hook; it does not swing.</summary>
    public SceneObject Hook { get; }

    /// <summary>The swing pivot at the top: rotating it swings chain and bag together.</summary>
    public SceneObject Pivot { get; }

    /// <summary>The chain between hook and bag.</summary>
    public SceneObject Chain { get; }

    /// <summary>The bag's body; its material is the bag's skin.</summary>
    public MeshRenderer Bag { get; }

    /// <summary>The shadow on the ground under the bag.</summary>
    public BlobShadow Shadow { get; }
}
