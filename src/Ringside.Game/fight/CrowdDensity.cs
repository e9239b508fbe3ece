using Ringside.Engine.Objects;
using Ringside.Game.Meta;

namespace Ringside.Game.Fight;

/// <summary>
/// Empties the stands from the back as the graphics quality asks for less crowd: each tier of fans is shown
/// while its place is within the quality's share of the tiers. Follows a change of the setting at once.
/// </summary>
public sealed class CrowdDensity : Component
{
    private readonly List<List<SceneObject>> _tiers = [];
    private int _shown = -1;

    /// <summary>Adds a section of fans to tier <paramref name="tier"/> (0 at the front).</summary>
    public void Add(int tier, SceneObject section)
    {
        while (_tiers.Count <= tier)
        {
            _tiers.Add([]);
        }

        _tiers[tier].Add(section);
    }

    /// <summary>How many tiers, from the front, show for a crowd share.</summary>
    public int TiersFor(float share) => Math.Clamp((int)MathF.Ceiling((share * _tiers.Count) - 1e-3f), 1, _tiers.Count);

    protected override void Update()
    {
        int shown = TiersFor(GraphicsProfile.Current(Host).CrowdShare);
        if (shown == _shown)
        {
            return;
        }

        _shown = shown;
        for (int tier = 0; tier < _tiers.Count; tier++)
        {
            foreach (var section in _tiers[tier])
            {
                section.SetActive(tier < shown);
            }
        }
    }
}
