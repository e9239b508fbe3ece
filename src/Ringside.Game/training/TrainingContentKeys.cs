using Ringside.Engine.Diagnostics;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The stored keys the training content decides: each upgrade record's level key and the punch bags' count.</summary>
public static class TrainingContentKeys
{
    /// <summary>The keys of the shipped upgrade records and punch bags; content that cannot be read gives none.</summary>
    public static ContentKeys ReadShipped()
    {
        var upgradeKeys = new List<string>();
        int bags = 0;
        try
        {
            foreach (var record in UpgradeContent.Load())
            {
                upgradeKeys.Add(record.recordName);
            }

            bags = ProductContent.Load().punchBags.Count;
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            // The scene build reports broken content; here those keys are simply not checked.
            Log.Debug($"Stored state check without content: {e.Message}");
        }

        return new ContentKeys(upgradeKeys, bags);
    }
}
