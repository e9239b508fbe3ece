using Ringside.Engine.Mathematics;
using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>
/// The fighter's look as a store picture shows it: the worn hair, beard, shorts and gloves, the chosen
/// colours and the muscle stage. A picture swaps its own item in and is drawn again when this changes.
/// </summary>
public readonly record struct ItemLook(int Hair, int Beard, int Short, int Gloves, Color HairColor, Color BeardColor, Color Skin, int Stage)
{
    /// <summary>The look the record gives, with the ids the models show and the colours of the catalogue.</summary>
    public static ItemLook Of(StoreData record, StoreManager store, int stage)
    {
        var hairColors = store.Catalog?.hairColors ?? [];
        var skinColors = store.Catalog?.skinColors ?? [];
        return new ItemLook(
            AccessoryRules.ShownId(record.GetData(AccessoryTypes.Hair), AccessoryTypes.Hair, store),
            AccessoryRules.ShownId(record.GetData(AccessoryTypes.Beard), AccessoryTypes.Beard, store),
            AccessoryRules.ShownId(record.GetData(AccessoryTypes.Short), AccessoryTypes.Short, store),
            AccessoryRules.ShownId(record.GetData(AccessoryTypes.Gloves), AccessoryTypes.Gloves, store),
            Pick(hairColors, record.HairColorID, Color.Black),
            Pick(hairColors, record.BeardColorID, Color.Black),
            Pick(skinColors, record.SkinColorID, Color.White),
            stage);
    }

    /// <summary>This look wearing item <paramref name="id"/> of <paramref name="type"/> (other types leave it as it is).</summary>
    public ItemLook Wearing(AccessoryTypes type, int id) => type switch
    {
        AccessoryTypes.Hair => this with { Hair = id },
        AccessoryTypes.Beard => this with { Beard = id },
        AccessoryTypes.Short => this with { Short = id },
        AccessoryTypes.Gloves => this with { Gloves = id },
        _ => this,
    };

    /// <summary>This look with <paramref name="color"/> as its skin, hair or beard colour (other types leave it as it is).</summary>
    public ItemLook Painted(AccessoryTypes type, Color color) => type switch
    {
        AccessoryTypes.SkinColor => this with { Skin = color },
        AccessoryTypes.HairColor => this with { HairColor = color },
        AccessoryTypes.BeardColor => this with { BeardColor = color },
        _ => this,
    };

    /// <summary>The colour <paramref name="id"/> of <paramref name="type"/>'s swatches in the catalogue (beards take the hair colours).</summary>
    public static Color ColourOf(StoreManager store, AccessoryTypes type, int id)
    {
        var colors = (type == AccessoryTypes.SkinColor ? store.Catalog?.skinColors : store.Catalog?.hairColors) ?? [];
        return Pick(colors, id, Color.White);
    }

    private static Color Pick(List<Color> colors, int stored, Color fallback) =>
        colors.Count == 0 ? fallback : colors[AccessoryRules.ColorIndex(stored, colors.Count)];
}
