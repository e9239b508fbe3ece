using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Scenes;

/// <summary>The gym's room: wooden floor, brick back wall, warm key light and ambient, and the camera.</summary>
public static class GymRoom
{
    /// <summary>Adds the room to the gym.</summary>
    public static void Build(SceneContext ctx)
    {
        var floor = ctx.Scene.CreateObject("Floor", ctx.World);
        floor.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshDesc.Box(14f, 0.2f, 14f);
            r.Material = new Material(Color.FromHex("#C98B55"), "Wood floor");
        });
        floor.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);

        var wall = ctx.Scene.CreateObject("BackWall", ctx.World);
        wall.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshDesc.Box(14f, 8f, 0.3f);
            r.Material = new Material(Color.FromHex("#B5583F"), "Brick wall") { Glossiness = 0.05f };
        });
        wall.Transform.LocalPosition = new Vector3(0f, 4f, -4f);

        GameSceneBuilder.AddLight(ctx, "Ambient", LightKind.Ambient, Color.FromHex("#FFE7CF"), 0.45f, Vector3.Zero);
        GameSceneBuilder.AddLight(ctx, "KeyLight", LightKind.Directional, Color.FromHex("#FFF1DD"), 1f, new Vector3(3f, 7f, 5f), Vector3.Zero);

        ctx.Camera.Background = Color.FromHex("#3A2A22");
        ctx.Camera.FieldOfView = 45f;
        ctx.Camera.Transform.LocalPosition = new Vector3(0f, 2.6f, 6.5f);
        ctx.Camera.Transform.LookAt(new Vector3(0f, 1.3f, 0f));
    }
}
