using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// A built boxer: its root, its joints by name, the materials that accessories and tints change, and the
/// renderers of bare skin whose material the injury look swaps.
/// </summary>
public sealed class BoxerBody
{
    private readonly Dictionary<string, SceneObject> _joints = new(StringComparer.Ordinal);

    internal BoxerBody(SceneObject root, int stage, BoxerLook look)
    {
        Root = root;
        Stage = stage;
        Proportions = BoxerProportions.ForStage(stage);
        SkinMaterial = new Material(look.Skin, "Skin") { Glossiness = 0.2f };
        ShortsMaterial = new Material(look.Shorts, "Shorts") { Glossiness = 0.35f };
        GlovesMaterial = new Material(look.Gloves, "Gloves") { Glossiness = 0.6f };
        HairMaterial = new Material(look.Hair, "Hair") { Glossiness = 0.1f };
        ShoesMaterial = new Material(look.Shoes, "Shoes") { Glossiness = 0.3f };
        TrimMaterial = new Material(look.Trim, "Trim") { Glossiness = 0.3f };
        FaceMaterial = new Material(new Engine.Mathematics.Color(0.08f, 0.06f, 0.06f), "Face") { Glossiness = 0.5f };
        for (int i = 0; i < InjurySteps; i++)
        {
            var bruised = Engine.Mathematics.Color.Lerp(look.Skin, Bruise, 0.22f * (i + 1));
            DamagedMaterials.Add(new Material(bruised, "SkinInjury" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) { Glossiness = 0.25f + (0.05f * i) });
        }
    }

    /// <summary>Number of injury looks: life at or below 75 %, 50 % and 25 %.</summary>
    public const int InjurySteps = 3;

    private static readonly Engine.Mathematics.Color Bruise = new(0.72f, 0.22f, 0.3f);

    /// <summary>The boxer's root object (stands on the ground at its origin).</summary>
    public SceneObject Root { get; }

    /// <summary>The muscle stage it was built at.</summary>
    public int Stage { get; }

    /// <summary>The part sizes of that stage.</summary>
    public BoxerProportions Proportions { get; }

    /// <summary>Bare skin; its colour carries the skin colour and the burnout tint.</summary>
    public Material SkinMaterial { get; }

    public Material ShortsMaterial { get; }

    public Material GlovesMaterial { get; }

    public Material HairMaterial { get; }

    public Material ShoesMaterial { get; }

    /// <summary>Waistband, glove cuffs and shoe laces.</summary>
    public Material TrimMaterial { get; }

    /// <summary>Eyes and brows.</summary>
    public Material FaceMaterial { get; }

    /// <summary>The skin's three injury looks, each more bruised than the one before (index 0, 1, 2).</summary>
    public List<Material> DamagedMaterials { get; } = [];

    /// <summary>Renderers of bare skin, in build order.</summary>
    public List<MeshRenderer> SkinRenderers { get; } = [];

    /// <summary>The hair object under the head (accessories replace or hide it).</summary>
    public SceneObject Hair { get; internal set; } = null!;

    /// <summary>The soft shadow under the boxer.</summary>
    public BlobShadow Shadow { get; internal set; } = null!;

    /// <summary>Every joint by its name in <see cref="BoxerJoints"/>.</summary>
    public IReadOnlyDictionary<string, SceneObject> Joints => _joints;

    /// <summary>The joint of that name; throws for an unknown name.</summary>
    public SceneObject Joint(string name) =>
        _joints.TryGetValue(name, out var joint) ? joint : throw new KeyNotFoundException($"The boxer has no joint '{name}'.");

    /// <summary>Puts a material on every bare-skin renderer (the injury look); null puts the skin back.</summary>
    public void SetSkinMaterial(Material? material)
    {
        var use = material ?? SkinMaterial;
        for (int i = 0; i < SkinRenderers.Count; i++)
        {
            SkinRenderers[i].Material = use;
        }
    }

    /// <summary>Where the mitt of one glove is now, in world space (the middle of the padded fist).</summary>
    public Vector3 MittCentre(bool left) => Joint(left ? BoxerJoints.GloveL : BoxerJoints.GloveR).Transform.TransformPoint(BoxerBuilder.MittOffset);

    /// <summary>The mitt nearer to <paramref name="target"/> (the one that strikes it), in world space.</summary>
    public Vector3 NearestMitt(Vector3 target)
    {
        var left = MittCentre(left: true);
        var right = MittCentre(left: false);
        return Vector3.DistanceSquared(left, target) <= Vector3.DistanceSquared(right, target) ? left : right;
    }

    /// <summary>
    /// Puts the joints straight into <paramref name="clip"/>'s pose at <paramref name="time"/>, with no
    /// blending: how a blow stands at its impact frame, for placing the fighter and checking its reach.
    /// </summary>
    public void PoseAt(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (!_joints.TryGetValue(track.JointName, out var joint))
            {
                continue;
            }

            if (track.HasRotation)
            {
                joint.Transform.LocalRotation = track.SampleRotation(time);
            }

            if (track.HasPosition)
            {
                joint.Transform.LocalPosition = track.SamplePosition(time);
            }
        }
    }

    internal void AddJoint(SceneObject joint) => _joints.Add(joint.Name, joint);
}
