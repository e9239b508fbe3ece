using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Store;

/// <summary>
/// One wearable item on one fighter model: its meshes (shown or hidden as a whole; an item such as gloves
/// or shorts spreads over several joints), the renderer it colours and the material it puts on.
/// </summary>
public sealed class Accessory
{
    public int id;

    public AccessoryTypes AccessoryTypes;

    /// <summary>The item's object on the model; may be absent (a bald head, a shaved chin, a skin colour).</summary>
    public SceneObject? Object;

    /// <summary>Further objects of the same item under other joints (the second glove, the shorts' legs).</summary>
    public readonly List<SceneObject> Parts = [];

    public MeshRenderer? Renderer;

    public Material? Material;

    /// <summary>Passes a skin colour on to every player model.</summary>
    public CharachterControlChanger? ControlChanger;

    public void Open()
    {
        SetShown(true);
        if (Renderer is not null && Material is not null)
        {
            Renderer.Material = Material;
        }

        if (AccessoryTypes == AccessoryTypes.SkinColor && Material is not null)
        {
            ControlChanger?.UpdateSkinColor(Material.Color);
        }
    }

    public void Close() => SetShown(false);

    /// <summary>Colours the renderer's own material, which every mesh of the item shares.</summary>
    public void SetColor(Color color)
    {
        if (Renderer?.Material is { } material)
        {
            material.Color = color;
        }
    }

    /// <summary>True while the item's meshes are shown.</summary>
    public bool IsShown => Object?.ActiveSelf ?? (Parts.Count > 0 && Parts[0].ActiveSelf);

    private void SetShown(bool value)
    {
        Object?.SetActive(value);
        for (int i = 0; i < Parts.Count; i++)
        {
            Parts[i].SetActive(value);
        }
    }
}
