using System.Numerics;
using Raylib_cs;
using Ringside.Engine.Rendering;
using Camera = Ringside.Engine.Rendering.Camera;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Model pictures: a small scene drawn into the current target (a picture's render texture) with the same
/// meshes and lighting program as the world, every position taken relative to the picture's model root.
/// </summary>
internal sealed partial class SceneRenderer
{
    private static readonly Vector3 PictureDefaultEye = new(0f, 0f, 3f);

    /// <summary>Draws <paramref name="scene"/>; <paramref name="toModel"/> takes world positions into the model root's space.</summary>
    public void DrawPicture(PictureScene scene, in Matrix4x4 toModel)
    {
        var camera = PictureCamera(scene.Camera, toModel);
        var plain = Plain;
        SetPictureLights(plain, scene.Lights, toModel, camera.Position);
        DrawCalls.BeginMode3D(camera);
        for (int i = 0; i < scene.Opaque.Count; i++)
        {
            DrawPictureMesh(plain, scene.Opaque[i], toModel);
        }

        DrawCalls.DisableDepthMask();
        for (int i = 0; i < scene.Translucent.Count; i++)
        {
            DrawPictureMesh(plain, scene.Translucent[i], toModel);
        }

        DrawCalls.EnableDepthMask();
        DrawCalls.EndMode3D();
    }

    private static Camera3D PictureCamera(Camera? camera, in Matrix4x4 toModel)
    {
        if (camera is null)
        {
            return new Camera3D(PictureDefaultEye, Vector3.Zero, Vector3.UnitY, 30f, CameraProjection.Perspective);
        }

        var eye = Vector3.Transform(camera.EyePosition, toModel);
        var forward = Vector3.Normalize(Vector3.TransformNormal(camera.Transform.Forward, toModel));
        var up = Vector3.Normalize(Vector3.TransformNormal(camera.Transform.Up, toModel));
        return new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
    }

    // The picture's own key and ambient light, or the default lighting where it has none; point lights are left out.
    private static void SetPictureLights(LitShader program, List<Light> lights, in Matrix4x4 toModel, Vector3 eye)
    {
        var keyDirection = DefaultKeyDirection;
        var keyColor = DefaultKeyColor;
        var ambient = DefaultAmbient;
        bool haveKey = false;
        bool haveAmbient = false;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind == LightKind.Directional && !haveKey)
            {
                keyDirection = Vector3.Normalize(Vector3.TransformNormal(light.Transform.Forward, toModel));
                keyColor = light.Color.Scaled(light.Intensity);
                haveKey = true;
            }
            else if (light.Kind == LightKind.Ambient && !haveAmbient)
            {
                ambient = light.Color.Scaled(light.Intensity);
                haveAmbient = true;
            }
        }

        program.SetScene(keyDirection, keyColor, ambient, eye);
    }

    private void DrawPictureMesh(LitShader program, MeshRenderer renderer, in Matrix4x4 toModel)
    {
        var material = renderer.Material;
        int mode = material.Unlit ? LitShaderSource.ModeUnlit : LitShaderSource.ModeLit;
        var emission = ColorConversion.Add(material.Emission, renderer.ExtraEmission);
        var world = renderer.Transform.WorldMatrix * toModel;
        program.SetSurface(mode, material.Color * renderer.Tint, emission, material.Glossiness);
        DrawCalls.DrawMesh(_meshes.Get(renderer.Mesh), program.Material, MatrixConversion.ToRaylib(world));
    }
}
