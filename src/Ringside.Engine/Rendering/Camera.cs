using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Rendering;

/// <summary>A perspective camera looking along its transform's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    /// <summary>Near clip distance.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clip distance.</summary>
    public float Far { get; set; } = 200f;

    /// <summary>Colour the frame is cleared to.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Offset added to the camera's position when drawing (camera shake).</summary>
    public Vector3 ShakeOffset { get; set; }

    /// <summary>World position the renderer uses, shake included.</summary>
    public Vector3 EyePosition => Transform.Position + ShakeOffset;

    /// <summary>The view matrix (world to camera), shake included.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var eye = EyePosition;
            return Matrix4x4.CreateLookAt(eye, eye + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>The projection matrix for a viewport of the given aspect (width ÷ height).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, Near, Far);

    /// <summary>The ray through a screen point (pixels, origin top-left) of a viewport of the given size.</summary>
    public Ray ScreenPointToRay(Vector2 screen, Vector2 viewport)
    {
        float ndcX = (2f * screen.X / viewport.X) - 1f;
        float ndcY = 1f - (2f * screen.Y / viewport.Y);
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = viewport.X / viewport.Y;
        var direction = Transform.Forward + (Transform.Right * (-ndcX * tanHalf * aspect)) + (Transform.Up * (ndcY * tanHalf));
        return new Ray(EyePosition, Vector3.Normalize(direction));
    }

    /// <summary>
    /// Projects a world point to screen pixels (origin top-left); Z of the result is the depth along the
    /// view, negative when the point is behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 viewport)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(viewport.X / viewport.Y));
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(0f, 0f, -1f);
        }

        float x = ((clip.X / clip.W) + 1f) * 0.5f * viewport.X;
        float y = (1f - (clip.Y / clip.W)) * 0.5f * viewport.Y;
        return new Vector3(x, y, clip.W);
    }
}
