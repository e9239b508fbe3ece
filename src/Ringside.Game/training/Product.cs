using Ringside.Engine.Rendering;
using Ringside.Engine.UI;

namespace Ringside.Game.Training;

/// <summary>One punch bag: its name, its picture on the new-bag panel and the material the gym's bag wears.</summary>
public sealed class Product
{
    public string name = string.Empty;
    public Sprite? sprite;
    public Material? Material;
}
