using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Store;

/// <summary>
/// The small scenes the store's item pictures show, made of the game's own models: a fighter built like
/// the player's, in the player's look with the item swapped in and framed on the head, the hands or the
/// waist; a punch bag in its own material; a fighter caught in the special move. Each scene has its camera
/// and the gym's key and ambient light. The root is returned inactive: only its picture draws it.
/// </summary>
public static class ItemModels
{
    public const string ROOT = "Model";
    public const float FIELD_OF_VIEW = 26f;

    // Where each picture looks from (toward the camera, in the model's space: the fighter faces +Z).
    // The beard a beard colour's picture shows on a shaved chin.
    private const int FULL_BEARD = 4;

    private static readonly Vector3 FaceView = new(0.35f, 0.1f, 1f);
    private static readonly Vector3 HeadView = new(0.5f, 0.22f, 1f);
    private static readonly Vector3 ChinView = new(0.5f, -0.04f, 1f);
    private static readonly Vector3 HandsView = new(0.3f, 0.2f, 1f);
    private static readonly Vector3 WaistView = new(0.4f, 0.18f, 1f);
    private static readonly Vector3 BagView = new(0.35f, 0.12f, 1f);

    /// <summary>Builds the scene of <paramref name="product"/> under <paramref name="parent"/> for a picture of the given aspect (width ÷ height).</summary>
    public static SceneObject Build(SceneObject parent, StoreProduct product, ItemLook look, PictureLights lights, GameManager hub, float aspect)
    {
        var root = parent.CreateChild(ROOT);
        root.SetActive(false);
        switch (product.AccessoryType)
        {
            case AccessoryTypes.Hair:
                Head(root, look.Wearing(AccessoryTypes.Hair, product.id), HeadView, 0.11f, 0.77f, aspect);
                break;
            case AccessoryTypes.Beard:
                Head(root, look.Wearing(AccessoryTypes.Beard, product.id), ChinView, -0.06f, 0.78f, aspect);
                break;
            case AccessoryTypes.Gloves:
                Hands(root, look.Wearing(AccessoryTypes.Gloves, product.id), aspect);
                break;
            case AccessoryTypes.Short:
                Waist(root, look.Wearing(AccessoryTypes.Short, product.id), aspect);
                break;
            case AccessoryTypes.PunchBag:
                Bag(root, BagMaterial(hub, product.id), aspect);
                break;
            case AccessoryTypes.SpecialMove:
                SpecialMoveModels.Build(root, product.id, look, aspect);
                break;
            default:
                break;
        }

        return Lit(root, lights);
    }

    /// <summary>
    /// Builds the picture of a colour swatch of <paramref name="type"/> under <paramref name="parent"/>: the head
    /// in <paramref name="look"/> (its skin, hair or beard colour already the swatch's), framed on the face, the
    /// hair or the chin. A bald look shows the first hair style and a shaved one the full beard, so the colour
    /// has something to colour.
    /// </summary>
    public static SceneObject BuildColour(SceneObject parent, AccessoryTypes type, ItemLook look, PictureLights lights, float aspect)
    {
        var root = parent.CreateChild(ROOT);
        root.SetActive(false);
        var body = type switch
        {
            AccessoryTypes.HairColor => Head(root, look.Hair == HairMeshes.BALD ? look with { Hair = 0 } : look, HeadView, 0.11f, 0.77f, aspect),
            AccessoryTypes.BeardColor => Head(root, look.Beard == 0 ? look with { Beard = FULL_BEARD } : look, ChinView, -0.06f, 0.78f, aspect),
            _ => Head(root, look, FaceView, 0.02f, 0.74f, aspect),
        };
        OnlyTheHead(body);
        return Lit(root, lights);
    }

    /// <summary>
    /// A fighter in <paramref name="look"/>, posed by <paramref name="pose"/> at <paramref name="time"/> (arms
    /// down when null), dressed in the look's four items.
    /// </summary>
    public static BoxerBody Fighter(SceneObject root, ItemLook look, Engine.Animation.AnimationClip? pose, float time)
    {
        var body = BoxerBuilder.Build(root, "Fighter", look.Stage);
        AccessoryBuilder.HideBuilderLook(body);
        body.SkinMaterial.Color = look.Skin;
        if (pose is not null)
        {
            body.PoseAt(pose, time);
        }

        var head = body.Joint(BoxerJoints.Head);
        HairMeshes.Build(head, look.Hair, new Material(look.HairColor, "Hair") { Glossiness = 0.12f });
        BeardMeshes.Build(head, look.Beard, new Material(look.BeardColor, "Beard") { Glossiness = 0.08f }, body.Proportions);
        ShortsMeshes.Build(body, look.Short);
        GloveMeshes.Build(body, look.Gloves);
        return body;
    }

    /// <summary>
    /// Puts the camera at <paramref name="target"/> + <paramref name="view"/>, far enough that a subject of
    /// <paramref name="height"/> × <paramref name="width"/> fills the picture.
    /// </summary>
    public static void Frame(SceneObject root, Vector3 target, Vector3 view, float height, float width, float aspect)
    {
        float tan = MathF.Tan(FIELD_OF_VIEW * MathF.PI / 360f);
        float distance = MathF.Max(height / (2f * tan), width / (2f * tan * MathF.Max(0.1f, aspect)));
        var eye = target + (Vector3.Normalize(view) * distance);
        var camera = root.CreateChild("Camera");
        camera.Transform.LocalPosition = eye;
        camera.Transform.LocalRotation = StoreTabController.LookRotation(eye, target);
        camera.AddComponent<Camera>(c => c.FieldOfView = FIELD_OF_VIEW);
    }

    /// <summary>A point of the fighter in the model root's space.</summary>
    public static Vector3 InRoot(SceneObject root, Vector3 world) => root.Transform.InverseTransformPoint(world);

    private static BoxerBody Head(SceneObject root, ItemLook look, Vector3 view, float lift, float height, float aspect)
    {
        // Arms down: raised gloves would hide the chin.
        var body = Fighter(root, look, null, 0f);
        var head = body.Joint(BoxerJoints.Head).Transform;
        var skull = InRoot(root, head.TransformPoint(HairMeshes.SkullCenter));
        Frame(root, skull + new Vector3(0f, lift, 0f), view, height, height, aspect);
        return body;
    }

    private static void Hands(SceneObject root, ItemLook look, float aspect)
    {
        var body = Fighter(root, look, FighterClips.Idle(), 0f);
        var left = InRoot(root, body.MittCentre(left: true));
        var right = InRoot(root, body.MittCentre(left: false));
        float apart = Vector3.Distance(left, right);
        Frame(root, (left + right) * 0.5f, HandsView, 0.46f, apart + 0.56f, aspect);
    }

    private static void Waist(SceneObject root, ItemLook look, float aspect)
    {
        var body = Fighter(root, look, FighterClips.Idle(), 0f);
        var hips = InRoot(root, body.Joint(BoxerJoints.Hips).Transform.Position);
        Frame(root, hips + new Vector3(0f, -0.1f, 0f), WaistView, 0.62f, body.Proportions.WaistWidth + 0.3f, aspect);
    }

    private static void Bag(SceneObject root, Material? material, float aspect)
    {
        var model = PunchBagBuilder.Build(root, "PunchBag", material);
        // A slight swing, as if just hit.
        model.Pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, -7f);
        float centre = -PunchBagBuilder.CHAIN_LENGTH - (PunchBagBuilder.BAG_HEIGHT * 0.5f);
        Frame(root, new Vector3(0.06f, centre + 0.12f, 0f), BagView, PunchBagBuilder.BAG_HEIGHT + 0.22f, PunchBagBuilder.BAG_DIAMETER + 0.2f, aspect);
    }

    private static Material? BagMaterial(GameManager hub, int id)
    {
        var bags = hub.ProductManager?.punchBags;
        return bags is not null && id >= 0 && id < bags.Count ? bags[id].Material : null;
    }

    // A swatch is round: the shoulders would stand out of it, so only the head (with its hair and beard) draws.
    private static void OnlyTheHead(BoxerBody body)
    {
        var head = body.Joint(BoxerJoints.Head);
        var meshes = new List<MeshRenderer>();
        body.Root.GetComponentsInChildren(meshes, includeInactive: true);
        foreach (var mesh in meshes)
        {
            mesh.Enabled = IsUnder(mesh.SceneObject, head);
        }
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    // The gym's key and ambient light, copied into the picture's scene.
    private static SceneObject Lit(SceneObject root, PictureLights lights)
    {
        Light(root, lights.Key, LightKind.Directional);
        Light(root, lights.Ambient, LightKind.Ambient);
        return root;
    }

    private static void Light(SceneObject root, Light? source, LightKind kind)
    {
        if (source is null)
        {
            return;
        }

        var light = root.CreateChild(kind == LightKind.Directional ? "KeyLight" : "Ambient");
        light.Transform.LocalRotation = source.Transform.Rotation;
        light.AddComponent<Light>(l =>
        {
            l.Kind = kind;
            l.Color = source.Color;
            l.Intensity = source.Intensity;
        });
    }
}
