using Ringside.Game.Core;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Fight;

/// <summary>Contender tuning of fixed numbers for tests whose fixture is worked out by hand, whatever the defaults become.</summary>
internal static class ContenderTuning
{
    /// <summary>0.02 a win in the league, 0.05 a league, boss 1.05, stamina 1.3, life 1.5; set after the program's reset, before its start.</summary>
    public static RealScene PinnedTuning(this RealScene scene)
    {
        RemoteConfigValues.contender_level_rate = 0.02f;
        RemoteConfigValues.contender_league_rate = 0.05f;
        RemoteConfigValues.contender_boss_scale = 1.05f;
        RemoteConfigValues.contender_stamina_scale = 1.3f;
        RemoteConfigValues.contender_life_scale = 1.5f;
        return scene;
    }
}
