using System.Globalization;

namespace Ringside.Game.Core;

/// <summary>The accessories chosen for the fighter, stored as one JSON record, and their companion keys.</summary>
public class StoreData : JsonData
{
    public int hairID;
    public int ShortID;
    public int GlovesID;
    public int BeardID;
    public int SkinColorID;
    public int HairColorID;
    public int BeardColorID;

    public override string DataName() => DataNames.STORE_DATA;

    /// <summary>The chosen id of a type; the colours other than skin answer the hair id.</summary>
    public int GetData(AccessoryTypes accessoryType) => accessoryType switch
    {
        AccessoryTypes.Hair => hairID,
        AccessoryTypes.Short => ShortID,
        AccessoryTypes.Gloves => GlovesID,
        AccessoryTypes.Beard => BeardID,
        AccessoryTypes.SkinColor => SkinColorID,
        _ => hairID,
    };

    /// <summary>Chooses an item: stores it, saves the record, marks it opened and announces the change.</summary>
    public void SaveAccessory(AccessoryTypes accessoryTypes, int value)
    {
        SetField(accessoryTypes, value);
        JsonConvertor.SaveData(this);
        Prefs.SetIntData(OpenedKey(accessoryTypes, value), 1);
        GameManager.Instance?.StoreRecord?.StoreUpdated();
    }

    public bool BeforeOpenedAccessory(AccessoryTypes accessoryTypes, int value) =>
        Prefs.GetIntData(OpenedKey(accessoryTypes, value)) != 0;

    public int GetRemainRVCount(AccessoryTypes accessoryTypes, int id, int defaultValue) =>
        Prefs.Store.GetInt(RemainKey(accessoryTypes, id), defaultValue);

    public void SetRemainRVCount(AccessoryTypes accessoryTypes, int id, int value) =>
        Prefs.SetIntData(RemainKey(accessoryTypes, id), value);

    /// <summary>Key of the mark that an item has been chosen before, e.g. "Gloves4".</summary>
    public static string OpenedKey(AccessoryTypes type, int id) =>
        TypeName(type) + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Key of the rewarded videos still needed for an item, e.g. "RVShort3".</summary>
    public static string RemainKey(AccessoryTypes type, int id) => "RV" + OpenedKey(type, id);

    /// <summary>The stored name of a type (MAX shares a value with a real type, so no ToString).</summary>
    public static string TypeName(AccessoryTypes type) => type switch
    {
        AccessoryTypes.Hair => "Hair",
        AccessoryTypes.Short => "Short",
        AccessoryTypes.Gloves => "Gloves",
        AccessoryTypes.Beard => "Beard",
        AccessoryTypes.SkinColor => "SkinColor",
        AccessoryTypes.HairColor => "HairColor",
        AccessoryTypes.BeardColor => "BeardColor",
        AccessoryTypes.PunchBag => "PunchBag",
        AccessoryTypes.SpecialMove => "SpecialMove",
        _ => ((int)type).ToString(CultureInfo.InvariantCulture),
    };

    private void SetField(AccessoryTypes type, int value)
    {
        switch (type)
        {
            case AccessoryTypes.Hair: hairID = value; break;
            case AccessoryTypes.Short: ShortID = value; break;
            case AccessoryTypes.Gloves: GlovesID = value; break;
            case AccessoryTypes.Beard: BeardID = value; break;
            case AccessoryTypes.SkinColor: SkinColorID = value; break;
            case AccessoryTypes.HairColor: HairColorID = value; break;
            case AccessoryTypes.BeardColor: BeardColorID = value; break;
            default: break;
        }
    }
}
