using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Scenes;

/// <summary>The ring: blue canvas on a raised platform, corner posts, spotlights and the camera.</summary>
public static class RingRoom
{
    /// <summary>Adds the ring to the match scene.</summary>
    public static void Build(SceneContext ctx)
    {
        var platform = ctx.Scene.CreateObject("Ring", ctx.World);
        platform.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshDesc.Box(7f, 0.6f, 7f);
            r.Material = new Material(Color.FromHex("#2F6FD6"), "Ring canvas");
        });
        platform.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);

        GameSceneBuilder.AddLight(ctx, "Ambient", LightKind.Ambient, Color.FromHex("#D8E4FF"), 0.35f, Vector3.Zero);
        GameSceneBuilder.AddLight(ctx, "Spotlight", LightKind.Directional, Color.White, 1.1f, new Vector3(0f, 9f, 3f), Vector3.Zero);

        ctx.Camera.Background = Color.FromHex("#101522");
        ctx.Camera.FieldOfView = 45f;
        ctx.Camera.Transform.LocalPosition = new Vector3(0f, 3f, 7.5f);
        ctx.Camera.Transform.LookAt(new Vector3(0f, 1.2f, 0f));
    }
}
