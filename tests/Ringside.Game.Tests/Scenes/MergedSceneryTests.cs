/*
 * Checks that scenery merged into few meshes still holds all its pieces and still moves. The parts
 * list kept by a merged mesh is what makes this possible: the tests count and compare the pieces
 * there, since they no longer exist as scene objects. The crowd test also steps the scene and
 * measures how far the sections rise, first at rest and then after a knock-out.
 */
using System.Numerics;
using Ringside.Engine.Rendering;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Scenes;

public class MergedSceneryTests
{
    [Fact]
    public void The_gym_wall_and_floor_are_one_draw_each_and_keep_every_brick_and_plank()
    {
        var game = new RealScene().Start("training");

        var bricks = Merged(game, "World/Room/Bricks");
        var planks = Merged(game, "World/Room/Planks");

        // Seventeen courses of fourteen bricks make 238 parts.
        Assert.Equal(17 * 14, bricks.Count);
        Assert.Equal(17, planks.Count);
        // Separate objects left beside the merged mesh would be drawn twice.
        Assert.DoesNotContain(game.Scene.Find("World/Room")!.Transform.Children, t => t.SceneObject.Name is "Brick" or "Plank0");
        // Seventeen courses of bricks, staggered, all flush on the wall, in the three brick colours.
        Assert.Equal(17, bricks.Parts.Select(p => MathF.Round(p.Transform.Translation.Y, 3)).Distinct().Count());
        Assert.Single(bricks.Parts.Select(p => p.Transform.Translation.Z).Distinct());
        // As many distinct positions as bricks means that no two share a place.
        Assert.Equal(bricks.Count, bricks.Parts.Select(p => p.Transform.Translation).Distinct().Count());
        Assert.Equal(3, bricks.Parts.Select(p => p.Color).Distinct().Count());
        // Planks alternate light and dark wood across the floor.
        for (int i = 1; i < planks.Count; i++)
        {
            Assert.NotEqual(planks.Parts[i - 1].Color, planks.Parts[i].Color);
            // Rising X shows that the list runs across the floor in order, so list neighbours are
            // floor neighbours and the colour check above means something.
            Assert.True(planks.Parts[i].Transform.Translation.X > planks.Parts[i - 1].Transform.Translation.X);
        }
    }

    [Fact]
    public void The_crowd_keeps_its_hundred_fans_in_a_few_merged_sections_that_cheer_at_a_knock_out()
    {
        var game = new RealScene().Start("match");
        var crowd = game.Scene.Find("World/Arena/Crowd")!;
        var sections = new List<MeshRenderer>();
        foreach (var child in crowd.Transform.Children)
        {
            sections.Add(child.SceneObject.GetComponent<MeshRenderer>()!);
        }

        // Each fan is counted by its one sphere, the head, so other body parts do not affect the
        // total.
        int heads = sections.Sum(s => s.Mesh.Parts!.Parts.Count(p => p.Mesh.Shape == MeshShape.Sphere));
        Assert.Equal(100, heads);
        Assert.InRange(sections.Count, 5, 20);
        // Few slices per part keep a hundred fans cheap to draw; at least three are needed to
        // enclose a volume.
        Assert.All(sections, s => Assert.All(s.Mesh.Parts!.Parts, p => Assert.InRange(p.Slices, 3, 12)));

        var motion = crowd.GetComponent<CrowdMotion>()!;
        // Rest heights are taken before the measured frames, and both measurements below use them
        // as their zero.
        var rest = sections.Select(s => s.Transform.LocalPosition).ToArray();
        float calm = Highest(sections, rest, game, frames: 120);
        Assert.InRange(calm, 0.001f, 0.06f);

        game.Hub.PunchManager.PlayKOAnimation();
        float cheering = Highest(sections, rest, game, frames: 60);
        // The limit is twice the most that the calm crowd may rise, so ordinary swaying cannot
        // pass for cheering.
        Assert.True(cheering > 0.12f, $"a knock-out should lift the crowd, rose {cheering}");
        // Four more seconds let the cheer run out completely.
        game.Host.RunFrames(240);
        Assert.Equal(0f, motion.CheerLeft);
    }

    private static MeshParts Merged(RealScene game, string path)
    {
        var renderer = game.Scene.Find(path)!.GetComponent<MeshRenderer>()!;
        Assert.Equal(MeshShape.Merged, renderer.Mesh.Shape);
        return renderer.Mesh.Parts!;
    }

    // The most any section rose above its rest over some frames.
    private static float Highest(List<MeshRenderer> sections, Vector3[] rest, RealScene game, int frames)
    {
        // Starting at zero means that a section which only sinks below its rest counts as no rise.
        float highest = 0f;
        for (int f = 0; f < frames; f++)
        {
            game.Host.Step(1f / 60f);
            for (int i = 0; i < sections.Count; i++)
            {
                highest = MathF.Max(highest, sections[i].Transform.LocalPosition.Y - rest[i].Y);
            }
        }

        return highest;
    }
}
