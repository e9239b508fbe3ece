using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>The store's trophies: one per completed league, shown when the store opens and never hidden again.</summary>
public class TrophyRoom : Component
{
    public List<SceneObject> Trophies = [];

    public void UpdateTrophyRoom()
    {
        int shown = Math.Min(Prefs.League, Trophies.Count);
        for (int i = 0; i < shown; i++)
        {
            Trophies[i].SetActive(true);
        }
    }
}
