using System.Numerics;
using Ringside.Game.Fight;

namespace Ringside.Game.Scenes;

/// <summary>
/// The opponents' creator: in the ring it builds the opponent of this match in the right corner with its
/// bars over its head (and, for a boss, darker ring lights); in the gym it only publishes the next
/// opponent's values from the same templates.
/// </summary>
public static class OpponentPart
{
    /// <summary>Where the opponent stands: the player's corner mirrored.</summary>
    public static readonly Vector3 RingSpot = new(0.95f, 0f, 0.3f);

    /// <summary>The opponent's body faces the player's corner, a little open to the camera.</summary>
    public const float RingFacing = -70f;

    public static AiCreator BuildRing(SceneContext ctx)
    {
        var creator = ctx.Hub.AIManager.AiCreator;
        creator.players.AddRange(GameContent.Of(ctx.Scene.Host).Opponents);
        creator.createAi = true;
        creator.spot = RingSpot;
        creator.facing = RingFacing;
        var holder = ctx.Scene.CreateObject("OpponentSpot", ctx.World);
        holder.Transform.LocalPosition = RingSpot;
        creator.bars = FighterBars.Build(ctx.Palette, ctx.Canvas, ctx.Camera, holder.Transform, withHealth: true);
        creator.bars.Group.Name = "OpponentBars";
        ctx.Scene.CreateObject("BossLights", ctx.World).AddComponent<BossRingLights>(b => b.creator = creator);
        ctx.Shared[typeof(AiCreator)] = creator;
        return creator;
    }

    public static AiCreator BuildGym(SceneContext ctx)
    {
        var creator = ctx.Hub.AIManager.AiCreator;
        creator.players.AddRange(GameContent.Of(ctx.Scene.Host).Opponents);
        creator.createAi = false;
        ctx.Shared[typeof(AiCreator)] = creator;
        return creator;
    }
}
