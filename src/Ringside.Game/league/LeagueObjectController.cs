using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>Shows the gym scenery of the current league (or of every league up to it with <see cref="onlyOneSee"/>).</summary>
public class LeagueObjectController : Component
{
    public List<SceneObject?> enviroments = [];
    public bool onlyOneSee;

    protected override void Start()
    {
        for (int i = 0; i < enviroments.Count; i++)
        {
            enviroments[i]?.SetActive(false);
        }

        if (enviroments.Count == 0)
        {
            return;
        }

        int league = Math.Clamp(Prefs.League, 0, enviroments.Count - 1);
        if (onlyOneSee)
        {
            for (int i = 0; i <= league; i++)
            {
                enviroments[i]?.SetActive(true);
            }
        }
        else
        {
            enviroments[league]?.SetActive(true);
        }
    }
}
