using System.Numerics;

namespace Ringside.Game.Core;

/// <summary>
/// A fighter as the hub's blow events carry it (<c>OnPlayerPunched</c>, <c>OnGivedDamaged</c>): which blow it
/// struck and where its gloves are. The fighters implement it; a fighter that hears its own blow ignores it.
/// </summary>
public interface IFighter
{
    /// <summary>The blow last struck.</summary>
    PunchType lastAttackType { get; }

    /// <summary>The centre of the glove nearer <paramref name="target"/>, or null for a fighter without a body.</summary>
    Vector3? NearestMitt(Vector3 target);
}
