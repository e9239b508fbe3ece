namespace Ringside.Game.Core;

#pragma warning disable CA1069 // MAX shares its value with HairColor by design; stored keys use StoreData.TypeName, not ToString.
/// <summary>Kinds of accessory; the names are part of stored keys.</summary>
public enum AccessoryTypes
{
    Hair = 0,
    Short = 1,
    Gloves = 2,
    Beard = 3,
    SkinColor = 4,
    HairColor = 5,
    BeardColor = 6,
    PunchBag = 7,
    SpecialMove = 8,
    MAX = 5,
}
#pragma warning restore CA1069
