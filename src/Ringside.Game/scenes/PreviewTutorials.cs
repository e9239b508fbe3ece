using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>
/// A preview scene shows what it previews: on a fresh data folder the first-run tutorials would cover it, so
/// it marks them seen before it is built (a tutorial's own preview does not). The store tutorial is left
/// alone: its flag also unlocks the store button, which would change what the gym previews show.
/// </summary>
public static class PreviewTutorials
{
    public static void MarkSeen()
    {
        Prefs.Stats_Tutorail = true;
        Prefs.Incremental_Tutorial = true;
        Prefs.Fight_Tutorial = true;
    }
}
