/*
 * Creates a root with a LeagueObjectController and gives it one scenery set for each league that
 * defines scenery. Build reads the hub's league list, so it must run after LeaguePart.Build has
 * filled it; an empty list leaves the controller without sets. For each league BuildScenery makes
 * the posters, pennant and light, and BuildProp adds the prop chosen by the league's data. Nothing
 * here shows or hides a set, so the controller receives them just as they were built.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.League;

namespace Ringside.Game.Scenes;

/// <summary>
/// One gym scenery per league ("World/LeagueScenery/League n"): the two posters repainted in the league's
/// colours with its emblem, a hanging league pennant, the league's prop (cones, plants, neon, a trophy
/// shelf or stage spotlights) and a light of the league's colour. Only the current league's shows.
/// </summary>
public static class LeagueSceneryPart
{
    /// <summary>
    /// Comes to -1.95, the shared depth of the posters and pennant. The neon tubes add 0.04 (-1.91)
    /// and the shelf adds 0.1 (-1.85) to stand further out from the wall.
    /// </summary>
    private const float WallZ = -2.2f + 0.25f;

    public static LeagueObjectController Build(SceneContext ctx)
    {
        var root = ctx.Scene.CreateObject("LeagueScenery", ctx.World);
        var controller = root.AddComponent<LeagueObjectController>();
        var leagues = ctx.Hub.LeaderBoardManager.LeagueDatas;
        for (int i = 0; i < leagues.Count; i++)
        {
            // A league without scenery still adds a null, which keeps entry i matched to league i.
            // If only leagues 0 and 2 have scenery the list is set, null, set; skipping the null
            // would move league 2's set to index 1.
            controller.enviroments.Add(leagues[i].scenery is { } scenery ? BuildScenery(ctx, root, i, leagues[i], scenery) : null);
        }

        return controller;
    }

    private static SceneObject BuildScenery(SceneContext ctx, SceneObject root, int index, LeagueData league, LeagueScenery scenery)
    {
        var set = root.CreateChild("League " + index.ToString(CultureInfo.InvariantCulture));
        var poster = Matte(scenery.Poster, "League poster");
        var ink = Matte(scenery.Ink, "League ink");
        // The emission is a quarter of the icon's colour, so the emblem pieces keep a faint glow
        // of their own hue in dim light.
        var emblem = new Material(league.iconLeague.Color, "League emblem") { Glossiness = 0.5f, Emission = league.iconLeague.Color.Scaled(0.25f) };

        var fight = RoomMesh.Add(set, "FightPoster", new Vector3(-2.45f, 2.75f, WallZ), MeshDesc.RoundedBox(0.95f, 1.3f, 0.04f, 0.02f), poster);
        // Cylinders stand along Y, so the 90 degree turn about X points the round face out of the
        // poster. The depths stack without overlap: the poster's front is at 0.02, this disc fills
        // 0.02 to 0.04 and the star on it 0.04 to 0.06.
        RoomMesh.Add(fight, "Emblem", new Vector3(0f, 0.2f, 0.03f), MeshDesc.Cylinder(0.58f, 0.02f), emblem, new Vector3(90f, 0f, 0f));
        RoomMesh.Add(fight, "Star", new Vector3(0f, 0.2f, 0.05f), MeshDesc.Cylinder(0.3f, 0.02f), ink, new Vector3(90f, 0f, 0f));
        RoomMesh.Add(fight, "Title", new Vector3(0f, -0.38f, 0.03f), MeshDesc.Box(0.8f, 0.14f, 0.02f), ink);

        // Swaps the two materials of the fight poster: ink is the background here and the poster
        // colour draws the line.
        var champ = RoomMesh.Add(set, "ChampPoster", new Vector3(1.8f, 2.95f, WallZ), MeshDesc.RoundedBox(0.8f, 1.1f, 0.04f, 0.02f), ink);
        RoomMesh.Add(champ, "Belt", new Vector3(0f, 0.12f, 0.03f), MeshDesc.RoundedBox(0.62f, 0.22f, 0.02f, 0.05f), emblem);
        RoomMesh.Add(champ, "Line", new Vector3(0f, -0.34f, 0.03f), MeshDesc.Box(0.56f, 0.1f, 0.02f), poster);

        var pennant = RoomMesh.Add(set, "Pennant", new Vector3(-1.5f, 1.62f, WallZ), MeshDesc.RoundedBox(0.36f, 0.5f, 0.03f, 0.02f), emblem);
        RoomMesh.Add(pennant, "Stripe", new Vector3(0f, 0.08f, 0.02f), MeshDesc.Box(0.36f, 0.08f, 0.02f), poster);

        BuildProp(set, scenery.Prop, league.iconLeague.Color, scenery.Light);
        var light = GameSceneBuilder.AddLight(ctx, "LeagueLight " + index.ToString(CultureInfo.InvariantCulture), LightKind.Point, scenery.Light, 1.1f, new Vector3(0.3f, 3.1f, -1.2f));
        light.Range = 8f;
        // Moves the light into the league's set so that it belongs with the rest of that scenery;
        // keepWorld preserves the position given to AddLight.
        light.SceneObject.Transform.SetParent(set.Transform, keepWorld: true);
        return set;
    }

    /// <summary>
    /// Adds the pieces of the one matching case under the set; a value without a case adds nothing.
    /// The icon's colour is used by the neon case alone, while the light colour serves both neon
    /// and spotlights.
    /// </summary>
    private static void BuildProp(SceneObject set, LeagueProp prop, Color color, Color light)
    {
        switch (prop)
        {
            case LeagueProp.Cones:
                for (int i = 0; i < 3; i++)
                {
                    // Sets a diagonal row: x and z run from (-1.75, 0.9) through (-1.4, 0.6) to
                    // (-1.05, 0.3). The height of 0.2 is half the cone's 0.4, so its base rests at
                    // zero.
                    RoomMesh.Add(set, "Cone", new Vector3(-1.75f + (i * 0.35f), 0.2f, 0.9f - (i * 0.3f)), MeshDesc.Cone(0.3f, 0.4f), Matte(Color.FromHex("#FF6D00"), "Cone"));
                }

                break;
            case LeagueProp.Plants:
                Plant(set, new Vector3(-1.7f, 0f, 0.7f));
                Plant(set, new Vector3(2.0f, 0f, -0.9f));
                break;
            case LeagueProp.Neon:
                var neon = new Material(light, "Neon") { Emission = light, Unlit = true };
                // The 90 degree turn about Z lays this tube flat; the side tube stays upright and
                // takes the icon's colour instead of the light's.
                RoomMesh.Add(set, "NeonTop", new Vector3(0.1f, 3.75f, WallZ + 0.04f), MeshDesc.Capsule(0.06f, 1.5f), neon, new Vector3(0f, 0f, 90f));
                RoomMesh.Add(set, "NeonSide", new Vector3(-0.25f, 2.0f, WallZ + 0.04f), MeshDesc.Capsule(0.06f, 0.8f), new Material(color, "Neon") { Emission = color, Unlit = true });
                break;
            case LeagueProp.Trophies:
                var shelf = RoomMesh.Add(set, "Shelf", new Vector3(1.75f, 1.9f, WallZ + 0.1f), MeshDesc.Box(0.9f, 0.05f, 0.25f), Matte(Color.FromHex("#5D4037"), "Shelf"));
                var gold = new Material(Color.FromHex("#F4C542"), "Trophy") { Glossiness = 0.85f };
                for (int i = 0; i < 3; i++)
                {
                    var cup = RoomMesh.Add(shelf, "Cup", new Vector3(-0.28f + (i * 0.28f), 0.14f, 0f), MeshDesc.Cylinder(0.12f, 0.2f), gold);
                    // Hangs from the cup's centre, so it spans 0 to 0.04 above the shelf's centre.
                    // The shelf's top is at 0.025, which sinks the base slightly and leaves no
                    // gap.
                    RoomMesh.Add(cup, "Base", new Vector3(0f, -0.12f, 0f), MeshDesc.Box(0.14f, 0.04f, 0.14f), gold);
                }

                break;
            case LeagueProp.Spotlights:
                Spotlight(set, new Vector3(-1.75f, 0f, 0.6f), light);
                Spotlight(set, new Vector3(2.05f, 0f, -0.6f), light);
                break;
        }
    }

    /// <summary>
    /// The point given is on the floor: the pot is 0.4 tall and raised by 0.2. The leaves are
    /// placed from the pot's centre, so theirs ends up 0.65 above the floor.
    /// </summary>
    private static void Plant(SceneObject set, Vector3 at)
    {
        var pot = RoomMesh.Add(set, "Pot", at + new Vector3(0f, 0.2f, 0f), MeshDesc.Cylinder(0.36f, 0.4f), Matte(Color.FromHex("#B5542E"), "Pot"));
        RoomMesh.Add(pot, "Leaves", new Vector3(0f, 0.45f, 0f), new MeshDesc(MeshShape.Sphere, new Vector3(0.6f, 0.75f, 0.6f)), Matte(Color.FromHex("#2E7D32"), "Leaves"));
    }

    private static void Spotlight(SceneObject set, Vector3 at, Color light)
    {
        var iron = Matte(Color.FromHex("#2E3038"), "Stand");
        var stand = RoomMesh.Add(set, "Stand", at + new Vector3(0f, 0.7f, 0f), MeshDesc.Cylinder(0.05f, 1.4f), iron);
        var head = RoomMesh.Add(stand, "Head", new Vector3(0f, 0.75f, 0f), MeshDesc.Cone(0.36f, 0.3f), iron, new Vector3(-110f, 0f, 0f));
        // As a child of the head, the lens inherits its -110 degree tilt and stays across the
        // cone's wide end when the head is turned.
        RoomMesh.Add(head, "Lens", new Vector3(0f, -0.12f, 0f), MeshDesc.Cylinder(0.28f, 0.03f), new Material(light, "Lens") { Emission = light, Unlit = true });
    }

    private static Material Matte(Color color, string name) => new(color, name) { Glossiness = 0.15f };
}
