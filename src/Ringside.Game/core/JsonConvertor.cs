using System.Text.Json;

namespace Ringside.Game.Core;

/// <summary>Reads and writes <see cref="JsonData"/> records in the player's store.</summary>
public static class JsonConvertor
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The stored record, or <paramref name="neededData"/> itself when none (an empty or unreadable text) is stored.</summary>
    public static T GetData<T>(T neededData)
        where T : JsonData
    {
        string text = Prefs.Store.GetString(neededData.DataName());
        if (string.IsNullOrEmpty(text))
        {
            return neededData;
        }

        return TryParse<T>(text) ?? neededData;
    }

    /// <summary>The record in <paramref name="text"/>, or null when it is not one.</summary>
    public static T? TryParse<T>(string text)
        where T : JsonData
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the record's JSON text and flushes the store at once.</summary>
    public static void SaveData<T>(T data)
        where T : JsonData
    {
        Prefs.Store.SetString(data.DataName(), ToJson(data));
        Prefs.Store.Save();
    }

    /// <summary>The compact JSON text of a record, members in declaration order.</summary>
    public static string ToJson<T>(T data)
        where T : JsonData => JsonSerializer.Serialize(data, Options);
}
