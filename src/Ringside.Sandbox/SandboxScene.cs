/*
 * Assembles the sandbox by running one build step after another on the scene it is given, and
 * holds what those steps share: the material palette and the Joint and Mesh helpers. Mesh relies
 * on Joint for placement and adds a renderer, and both return the new object so that a caller can
 * hang more from it. The camera and lights are made here, while the other steps create their own
 * objects on the same scene.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Sandbox;

/// <summary>
/// The engine's proving ground: a warm gym corner where a toy boxer, animated by an animator, jabs a
/// swinging bag on every tap (sparks, thump), is knocked down as a ragdoll in slow motion and gets up;
/// a UI with a currency bar, a sliding panel, filling bars, a countdown ring and a click counter kept
/// in the store.
/// </summary>
public static partial class SandboxScene
{
    /// <summary>The name the sandbox registers under.</summary>
    public const string Name = "sandbox";

    /// <summary>
    /// The materials are made once for the class and not per build, and several colour more than
    /// one thing. Skin covers the torso, skull, nose, arms and thighs, so a change to it shows on
    /// all of them.
    /// </summary>
    private static readonly Material Skin = new(Color.FromHex("#F2B58A"), "Skin") { Glossiness = 0.2f };
    private static readonly Material Shorts = new(Color.FromHex("#E8343A"), "Shorts") { Glossiness = 0.35f };
    private static readonly Material Trim = new(Color.FromHex("#FFFFFF"), "Trim") { Glossiness = 0.3f };
    private static readonly Material Glove = new(Color.FromHex("#E02A2A"), "Glove") { Glossiness = 0.75f };
    private static readonly Material Hair = new(Color.FromHex("#3A2416"), "Hair") { Glossiness = 0.15f };
    private static readonly Material Shoe = new(Color.FromHex("#2B2F3A"), "Shoe") { Glossiness = 0.4f };
    private static readonly Material Eye = new(Color.FromHex("#1A1A22"), "Eye") { Glossiness = 0.9f };
    private static readonly Material Leather = new(Color.FromHex("#2F5FD0"), "BagLeather") { Glossiness = 0.55f };
    private static readonly Material BagBand = new(Color.FromHex("#F4C542"), "BagBand") { Glossiness = 0.6f };
    private static readonly Material Steel = new(Color.FromHex("#B8BEC8"), "Steel") { Glossiness = 0.9f };
    private static readonly Material Wood = new(Color.FromHex("#D99A5B"), "Wood") { Glossiness = 0.3f };
    private static readonly Material WoodDark = new(Color.FromHex("#C98A4E"), "WoodDark") { Glossiness = 0.3f };
    private static readonly Material Wall = new(Color.FromHex("#E0895A"), "Wall") { Glossiness = 0.05f };
    /// <summary>
    /// Used beyond the walls: the skirting, the stripe, the bag's beam and the lamp's shade all
    /// take it.
    /// </summary>
    private static readonly Material WallTrim = new(Color.FromHex("#8E4A2E"), "WallTrim") { Glossiness = 0.1f };
    private static readonly Material Poster = new(Color.FromHex("#FFE07A"), "Poster") { Glossiness = 0.1f };
    private static readonly Material PosterInk = new(Color.FromHex("#D23A3A"), "PosterInk") { Glossiness = 0.1f };
    /// <summary>
    /// Unlit and emissive, because the bulb sits exactly where its point light is and should look
    /// bright whatever light falls on it.
    /// </summary>
    private static readonly Material Lamp = new(Color.FromHex("#FFF2C8"), "Lamp") { Emission = new Color(0.9f, 0.8f, 0.5f), Unlit = true };
    /// <summary>
    /// The last colour component is alpha: 0.35 leaves the pane mostly see-through.
    /// </summary>
    private static readonly Material Glass = new(new Color(0.6f, 0.85f, 1f, 0.35f), "Glass") { Glossiness = 1f };

    /// <summary>Builds the sandbox into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        BuildCameraAndLights(scene);
        BuildRoom(scene);
        // Boxer and bag both stand at y = 0, the top of the planks, with the bag 1.4 to the
        // boxer's +X side. Moving one alone changes the distance between them.
        BuildBoxer(scene, new Vector3(-0.45f, 0f, 0.06f), 28f);
        BuildBag(scene, new Vector3(0.95f, 0f, -0.35f));
        BuildUi(scene);
        BuildLife(scene);
    }

    private static void BuildCameraAndLights(Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0.15f, 2.4f, 7.4f);
        // Must follow the position, since the direction is worked out from where the camera
        // stands. From 2.4 high to 0.3 over a depth of 7.4, the view tips down about 16 degrees.
        camera.Transform.LookAt(new Vector3(0.2f, 0.3f, 0f));
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 46f;
            c.Background = Color.FromHex("#F3C48F");
        });

        var key = scene.CreateObject("KeyLight");
        key.Transform.Position = new Vector3(3f, 6f, 5f);
        // A directional light has no falloff, so the position above matters only for the direction
        // it gives here, from (3, 6, 5) towards the origin.
        key.Transform.LookAt(Vector3.Zero);
        key.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = Color.FromHex("#FFF1DC");
            l.Intensity = 0.8f;
        });

        scene.CreateObject("Ambient").AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Ambient;
            l.Color = Color.FromHex("#8A7F96");
            l.Intensity = 0.7f;
        });

        var point = scene.CreateObject("BagLamp");
        point.Transform.Position = new Vector3(1.6f, 3.1f, 1.2f);
        point.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Color.FromHex("#FFB347");
            l.Intensity = 0.9f;
            // The bag's body hangs around (0.95, 2.05, -0.35), about 2 units from the lamp, so it
            // is well within reach.
            l.Range = 5f;
        });
        // Bulb and shade are children of the light's object, so they move with it.
        Mesh(point, "Bulb", Vector3.Zero, MeshDesc.Sphere(0.16f), Lamp);
        Mesh(point, "Shade", new Vector3(0f, 0.12f, 0f), MeshDesc.Cone(0.42f, 0.22f), WallTrim);
    }

    /// <summary>
    /// Position and angles are in the parent's space. Leaving out the angles gives a zero vector,
    /// so the joint keeps its parent's orientation.
    /// </summary>
    private static SceneObject Joint(SceneObject parent, string name, Vector3 position, Vector3 euler = default)
    {
        var joint = parent.CreateChild(name);
        joint.Transform.LocalPosition = position;
        joint.Transform.LocalEulerAngles = euler;
        return joint;
    }

    /// <summary>
    /// The object returned is an ordinary joint as well, so it can be a parent itself, as the
    /// poster is for its circle and bar.
    /// </summary>
    private static SceneObject Mesh(SceneObject parent, string name, Vector3 position, MeshDesc mesh, Material material, Vector3 euler = default)
    {
        var obj = Joint(parent, name, position, euler);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return obj;
    }
}
