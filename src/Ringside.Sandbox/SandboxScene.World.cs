/*
 * Builds the gym's floor and wall, the boxer and the punch bag as trees of scene objects. Each
 * builder creates one root on the scene, then hangs children from it through Joint, which makes a
 * bare pivot, and Mesh, which makes a pivot with a renderer. Offsets and angles are relative to
 * the parent, so moving or turning a joint carries everything beneath it. BuildBoxer hands its
 * hips to BuildLeg and its spine to BuildArm, so legs follow the hips and arms follow the upper
 * body.
 */
using System.Numerics;
using Ringside.Engine.Audio;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Sandbox;

/// <summary>The room, the boxer and the bag.</summary>
public static partial class SandboxScene
{
    private static void BuildRoom(Scene scene)
    {
        var room = scene.CreateObject("Room");
        for (int i = 0; i < 11; i++)
        {
            // Centres run from -7.5 to 7.5 in steps of 1.5. A plank is 1.48 wide, which leaves a
            // 0.02 gap between neighbours.
            float x = -7.5f + (i * 1.5f);
            // Half the 0.04 thickness is below the centre and half above, so the planks' top is at
            // y = 0, the level the boxer and bag are placed on.
            Mesh(room, "Plank" + i, new Vector3(x, -0.02f, 0.5f), MeshDesc.Box(1.48f, 0.04f, 9f), i % 2 == 0 ? Wood : WoodDark);
        }

        // The front face is at z = -2.2 + 0.15 = -2.05. The wall pieces below are placed against
        // that number, so moving the wall means moving them too.
        Mesh(room, "BackWall", new Vector3(0f, 2.5f, -2.2f), MeshDesc.Box(24f, 5f, 0.3f), Wall);
        Mesh(room, "Skirting", new Vector3(0f, 0.15f, -2.02f), MeshDesc.Box(24f, 0.3f, 0.08f), WallTrim);
        Mesh(room, "Stripe", new Vector3(0f, 1.3f, -2.04f), MeshDesc.Box(24f, 0.12f, 0.04f), WallTrim);
        var poster = Mesh(room, "Poster", new Vector3(-1.35f, 2.45f, -2.03f), MeshDesc.RoundedBox(1.1f, 1.5f, 0.04f, 0.02f), Poster);
        // Turned 90 degrees about X so the flat end faces out of the wall. At z = 0.03 and 0.02
        // thick, it rests on the poster's front face at 0.02.
        Mesh(poster, "Circle", new Vector3(0f, 0.18f, 0.03f), MeshDesc.Cylinder(0.6f, 0.02f), PosterInk, new Vector3(90f, 0f, 0f));
        Mesh(poster, "Bar", new Vector3(0f, -0.48f, 0.03f), MeshDesc.Box(0.8f, 0.14f, 0.02f), PosterInk);
        Mesh(room, "Window", new Vector3(1.9f, 2.7f, -2.03f), MeshDesc.RoundedBox(1f, 1f, 0.05f, 0.03f), Glass);
    }

    private static void BuildBoxer(Scene scene, Vector3 position, float yaw)
    {
        var boxer = scene.CreateObject("Boxer");
        boxer.Transform.Position = position;
        // The face and shoes point along local +Z, so this yaw turns the whole figure about the
        // point between its feet.
        boxer.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        boxer.AddComponent<BlobShadow>(s =>
        {
            s.Radius = 0.62f;
            s.Opacity = 0.5f;
        });

        var hips = Joint(boxer, "Hips", new Vector3(0f, 0.95f, 0f));
        Mesh(hips, "Shorts", new Vector3(0f, -0.05f, 0f), MeshDesc.RoundedBox(0.56f, 0.36f, 0.36f, 0.12f), Shorts);
        Mesh(hips, "Waistband", new Vector3(0f, 0.14f, 0f), MeshDesc.RoundedBox(0.58f, 0.08f, 0.38f, 0.04f), Trim);
        BuildLeg(hips, "LeftLeg", -0.15f);
        BuildLeg(hips, "RightLeg", 0.15f);

        var spine = Joint(hips, "Spine", new Vector3(0f, 0.18f, 0f), new Vector3(8f, 0f, 0f));
        Mesh(spine, "Torso", new Vector3(0f, 0.3f, 0f), MeshDesc.RoundedBox(0.62f, 0.6f, 0.36f, 0.16f), Skin);
        // Takes back the spine's 8 degree lean, so the head stays level. Change both angles
        // together.
        var head = Joint(spine, "Head", new Vector3(0f, 0.82f, 0.02f), new Vector3(-8f, 0f, 0f));
        Mesh(head, "Skull", Vector3.Zero, MeshDesc.Sphere(0.5f), Skin);
        Mesh(head, "HairCap", new Vector3(0f, 0.09f, -0.04f), MeshDesc.Sphere(0.5f), Hair, new Vector3(-20f, 0f, 0f));
        Mesh(head, "LeftEye", new Vector3(-0.09f, 0.02f, 0.225f), MeshDesc.Sphere(0.07f), Eye);
        Mesh(head, "RightEye", new Vector3(0.09f, 0.02f, 0.225f), MeshDesc.Sphere(0.07f), Eye);
        Mesh(head, "Nose", new Vector3(0f, -0.04f, 0.25f), MeshDesc.Sphere(0.08f), Skin);
        BuildArm(spine, "Left", -1f);
        BuildArm(spine, "Right", 1f);
    }

    private static void BuildLeg(Ringside.Engine.Objects.SceneObject hips, string name, float x)
    {
        // The sign of x picks the tilt, so the two legs mirror each other: -0.15 gives 4 degrees
        // and 0.15 gives -4.
        var leg = Joint(hips, name, new Vector3(x, -0.12f, 0f), new Vector3(0f, 0f, x > 0f ? -4f : 4f));
        Mesh(leg, "Thigh", new Vector3(0f, -0.36f, 0f), MeshDesc.Capsule(0.27f, 0.8f), Skin);
        // "LeftLeg" yields "LeftAnkle". The match is case-sensitive, and a name without "Leg"
        // would give the ankle the same name as its leg.
        var ankle = Joint(leg, name.Replace("Leg", "Ankle", StringComparison.Ordinal), new Vector3(0f, -0.79f, 0f));
        Mesh(ankle, "Shoe", new Vector3(0f, 0f, 0.06f), MeshDesc.RoundedBox(0.27f, 0.17f, 0.38f, 0.07f), Shoe);
    }

    private static void BuildArm(Ringside.Engine.Objects.SceneObject spine, string side, float sign)
    {
        // The sign, -1 or 1, mirrors both the sideways offset and the roll. The forward pitch is
        // the same for both arms.
        var shoulder = Joint(spine, side + "UpperArm", new Vector3(sign * 0.38f, 0.52f, 0f), new Vector3(-35f, 0f, sign * 22f));
        Mesh(shoulder, "Biceps", new Vector3(0f, -0.17f, 0f), MeshDesc.Capsule(0.2f, 0.44f), Skin);
        // Zero would continue the upper arm in a straight line, so -125 bends the elbow sharply
        // and brings the glove back up towards the shoulder.
        var forearm = Joint(shoulder, side + "LowerArm", new Vector3(0f, -0.34f, 0f), new Vector3(-125f, 0f, -sign * 12f));
        Mesh(forearm, "Forearm", new Vector3(0f, -0.15f, 0f), MeshDesc.Capsule(0.17f, 0.38f), Skin);
        var glove = Joint(forearm, side + "Glove", new Vector3(0f, -0.36f, 0f));
        Mesh(glove, "Fist", Vector3.Zero, MeshDesc.Sphere(0.36f), Glove);
        Mesh(glove, "Cuff", new Vector3(0f, 0.15f, 0f), MeshDesc.Cylinder(0.24f, 0.12f), Trim);
    }

    private static void BuildBag(Scene scene, Vector3 position)
    {
        var bag = scene.CreateObject("PunchBag");
        bag.Transform.Position = position;
        bag.AddComponent<BlobShadow>(s =>
        {
            s.Radius = 0.5f;
            s.Opacity = 0.35f;
        });
        Mesh(bag, "Beam", new Vector3(0f, 4.1f, -0.2f), MeshDesc.Box(2.4f, 0.22f, 0.22f), WallTrim);
        // Everything below the beam hangs from one pivot, so the whole bag swings on its chain.
        var swing = Joint(bag, "Swing", new Vector3(0f, 3.95f, 0f));
        var chain = Joint(swing, "Chain", Vector3.Zero);
        for (int i = 0; i < 8; i++)
        {
            // Every second link is turned a further 90 degrees, so neighbours cross like a real
            // chain. The last one is centred at -0.15 * 7 = -1.05.
            Mesh(chain, "Link" + i, new Vector3(0f, -0.15f * i, 0f), MeshDesc.Torus(0.2f, 0.03f), Steel, new Vector3(90f, i % 2 == 0 ? 0f : 90f, 0f));
        }

        // The cap ends up at -1.9 + 0.82 = -1.08 below the pivot, level with the last link. A
        // change to the link count or spacing needs a new offset here.
        var body = Joint(swing, "Body", new Vector3(0f, -1.9f, 0f));
        var leather = Mesh(body, "Leather", Vector3.Zero, MeshDesc.Capsule(0.66f, 1.5f), Leather);
        Mesh(body, "TopBand", new Vector3(0f, 0.45f, 0f), MeshDesc.Torus(0.7f, 0.05f), BagBand);
        Mesh(body, "BottomBand", new Vector3(0f, -0.45f, 0f), MeshDesc.Torus(0.7f, 0.05f), BagBand);
        Mesh(body, "Cap", new Vector3(0f, 0.82f, 0f), MeshDesc.Cylinder(0.2f, 0.1f), Steel);
        // A child of the bag's root and not of the swing, so it stays put while the bag moves, as
        // the beam does.
        Mesh(bag, "Stand", new Vector3(0.85f, 0.3f, 1.1f), MeshDesc.Cone(0.4f, 0.6f), new Material(Color.FromHex("#FF8A3D")) { Glossiness = 0.3f });
        // Goes on the pivot and is given the leather's renderer alone. The leather must exist by
        // now, and Mesh has already put the renderer on it.
        swing.AddComponent<BagSwing>(b => b.Surface = leather.GetComponent<MeshRenderer>());
        bag.AddComponent<AudioSource>(a => a.Volume = 0.8f);
    }
}
