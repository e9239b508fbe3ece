using System.Globalization;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Storage;

namespace Ringside.Game.Core;

/// <summary>The checks of single keys and the one line per repaired key.</summary>
public static partial class StoredStateCheck
{
    private sealed class Repairs(IKeyValueStore store)
    {
        private readonly Dictionary<string, StoredValue> _values = Index(store);

        public int Count { get; private set; }

        /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>; not a finite number gives the default 0.</summary>
        public void Number(string key, float min, float max, bool whole = false)
        {
            if (!_values.TryGetValue(key, out var value))
            {
                return;
            }

            bool sound = value.Kind == StoredValueKind.Float && float.IsFinite(value.Float)
                && value.Float >= min && value.Float <= max && (!whole || MathF.Floor(value.Float) == value.Float);
            if (sound)
            {
                return;
            }

            float repaired = AsNumber(value, out double number) && double.IsFinite(number)
                ? (float)Math.Clamp(whole ? Math.Floor(number) : number, min, max)
                : 0f;
            store.SetFloat(key, repaired);
            Note(value, repaired.ToString("R", CultureInfo.InvariantCulture));
        }

        /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, clamped; not a number gives <paramref name="min"/> or 0.</summary>
        public void Whole(string key, int min, int max)
        {
            if (!_values.TryGetValue(key, out var value)
                || (value.Kind == StoredValueKind.Int && value.Int >= min && value.Int <= max))
            {
                return;
            }

            int fallback = Math.Clamp(0, min, max);
            int repaired = AsNumber(value, out double number) && double.IsFinite(number)
                ? (int)Math.Clamp(Math.Round(number), min, max)
                : fallback;
            SetInt(value, repaired);
        }

        /// <summary>An integer flag: 0, or 1 for any other number that was set.</summary>
        public void Flag(string key) => Pick(key, [0, 1], n => n != 0 ? 1 : 0, 0);

        /// <summary>One of <paramref name="allowed"/>; anything else gives <paramref name="fallback"/>.</summary>
        public void OneOf(string key, int[] allowed, int fallback) => Pick(key, allowed, _ => fallback, fallback);

        /// <summary>A float switch stored as 0 (on) or 1 (off): the nearer of the two, on when not a number.</summary>
        public void Switch(string key)
        {
            if (!_values.TryGetValue(key, out var value) || (value.Kind == StoredValueKind.Float && value.Float is 0f or 1f))
            {
                return;
            }

            float repaired = AsNumber(value, out double number) && double.IsFinite(number) && Math.Abs(number) >= 0.5 ? 1f : 0f;
            store.SetFloat(key, repaired);
            Note(value, repaired.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>The name prompt's state: 2, 1 or −1; else −1 when a name is stored, 2 when not.</summary>
        public void NameState()
        {
            int fallback = _values.ContainsKey(PrefsValue.PLAYER_NAME) ? -1 : 2;
            Pick(PrefsValue.CHANGED_NAME, [2, 1, -1], _ => fallback, fallback);
        }

        /// <summary>The stored name in its safe form (no control or direction characters, capped); empty or not a text: removed.</summary>
        public void Name()
        {
            if (!_values.TryGetValue(PrefsValue.PLAYER_NAME, out var value))
            {
                return;
            }

            string? text = value.Kind == StoredValueKind.String ? value.String : null;
            string safe = SafeName.From(text, static _ => true);
            if (text is not null && safe == text)
            {
                return;
            }

            if (safe.Length == 0)
            {
                store.DeleteKey(PrefsValue.PLAYER_NAME);
                _values.Remove(PrefsValue.PLAYER_NAME);
                Note(value, "the default name");
                return;
            }

            store.SetString(PrefsValue.PLAYER_NAME, safe);
            Note(value, "\"" + safe + "\"");
        }

        /// <summary>The accessory record: JSON of the record with ids from 0; unreadable, it is removed (the default record).</summary>
        public void StoreRecord()
        {
            if (!_values.TryGetValue(DataNames.STORE_DATA, out var value))
            {
                return;
            }

            var record = value.Kind == StoredValueKind.String ? JsonConvertor.TryParse<StoreData>(value.String ?? string.Empty) : null;
            if (record is null)
            {
                store.DeleteKey(DataNames.STORE_DATA);
                Note(value, "the default record");
                return;
            }

            if (!ClampIds(record))
            {
                return;
            }

            store.SetString(DataNames.STORE_DATA, JsonConvertor.ToJson(record));
            Note(value, "ids within 0 … " + MaxItemId.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>Tells a file-keeping store that its loaded values needed repair.</summary>
        public void Report()
        {
            if (Count > 0 && store is IRepairableStore repairable)
            {
                repairable.LoadedValuesRepaired($"{Count} stored {(Count == 1 ? "value was" : "values were")} out of range");
            }
        }

        private void Pick(string key, int[] allowed, Func<double, int> nearest, int fallback)
        {
            if (!_values.TryGetValue(key, out var value) || (value.Kind == StoredValueKind.Int && Array.IndexOf(allowed, value.Int) >= 0))
            {
                return;
            }

            int repaired = AsNumber(value, out double number) && double.IsFinite(number) ? nearest(number) : fallback;
            if (Array.IndexOf(allowed, repaired) < 0)
            {
                repaired = fallback;
            }

            SetInt(value, repaired);
        }

        private void SetInt(StoredValue value, int repaired)
        {
            store.SetInt(value.Key, repaired);
            Note(value, repaired.ToString(CultureInfo.InvariantCulture));
        }

        private void Note(StoredValue value, string replacement)
        {
            Count++;
            if (Describe(value) == replacement || (value.Kind == StoredValueKind.String && value.String == replacement))
            {
                // The same number kept as another kind: nothing was lost, so the line does not say it was out of range.
                Log.Warn($"Stored value '{value.Key}' was kept as {KindOf(value)}, not the kind the game reads; converted to {replacement}.");
                return;
            }

            Log.Warn($"Stored value '{value.Key}' was {Describe(value)}, outside its sound range; replaced by {replacement}.");
        }

        private static string KindOf(StoredValue value) => value.Kind switch
        {
            StoredValueKind.Int => "the whole number " + Describe(value),
            StoredValueKind.Float => "the number " + Describe(value),
            _ => Describe(value),
        };

        private static bool ClampIds(StoreData record)
        {
            bool changed = false;
            record.hairID = Clamped(record.hairID, ref changed);
            record.ShortID = Clamped(record.ShortID, ref changed);
            record.GlovesID = Clamped(record.GlovesID, ref changed);
            record.BeardID = Clamped(record.BeardID, ref changed);
            record.SkinColorID = Clamped(record.SkinColorID, ref changed);
            record.HairColorID = Clamped(record.HairColorID, ref changed);
            record.BeardColorID = Clamped(record.BeardColorID, ref changed);
            return changed;
        }

        private static int Clamped(int id, ref bool changed)
        {
            int clamped = Math.Clamp(id, 0, MaxItemId);
            changed |= clamped != id;
            return clamped;
        }

        private static bool AsNumber(StoredValue value, out double number)
        {
            switch (value.Kind)
            {
                case StoredValueKind.Int:
                    number = value.Int;
                    return true;
                case StoredValueKind.Float:
                    number = value.Float;
                    return true;
                default:
                    return double.TryParse(value.String, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
            }
        }

        private static Dictionary<string, StoredValue> Index(IKeyValueStore store)
        {
            var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (var value in store.Snapshot())
            {
                values[value.Key] = value;
            }

            return values;
        }
    }
}
