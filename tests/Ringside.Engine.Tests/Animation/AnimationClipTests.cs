/*
 * Checks how a clip stores its keys and events and how its tracks are sampled between them. The
 * sampling tests share one static clip, Swing, which they only read, while the others build a
 * small clip of their own. Rotations are compared as Euler angles or by quaternion dot product,
 * positions by component.
 */
using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// The first second moves both pitch and x. In the second one pitch and x have equal keys at
    /// both ends and only y moves, which gives the tests a held value to check.
    /// </summary>
    private static readonly AnimationClip Swing = new AnimationClip("Swing", 2f)
        .Key("ArmR", 0f, rot: new Vector3(0f, 0f, 0f), pos: new Vector3(0f, 0f, 0f))
        .Key("ArmR", 1f, rot: new Vector3(-80f, 0f, 0f), pos: new Vector3(10f, 0f, 0f))
        .Key("ArmR", 2f, rot: new Vector3(-80f, 0f, 0f), pos: new Vector3(10f, 4f, 0f));

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -40f)]
    [InlineData(1f, -80f)]
    [InlineData(1.5f, -80f)]
    [InlineData(2f, -80f)]
    [InlineData(5f, -80f)]
    public void Rotation_passes_through_keys_and_holds_outside_them(float time, float expectedPitch)
    {
        var track = Swing.FindTrack("ArmR")!;

        // Times before the first key give its value and times after the last key give the last
        // one: -1 s reads 0 and 5 s reads -80 degrees. At 0.5 s the pitch is half way, -40.
        var pitch = EulerAngles.FromQuaternion(track.SampleRotation(time)).X;

        Assert.Equal(expectedPitch, pitch, 0.05f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 5f, 0f)]
    [InlineData(1f, 10f, 0f)]
    [InlineData(2f, 10f, 4f)]
    public void Position_passes_through_keys(float time, float x, float y)
    {
        var position = Swing.FindTrack("ArmR")!.SamplePosition(time);

        Assert.Equal(x, position.X, 1e-4f);
        Assert.Equal(y, position.Y, 1e-4f);
    }

    [Fact]
    public void Curve_is_smooth_and_never_overshoots_a_held_value()
    {
        var track = Swing.FindTrack("ArmR")!;
        float previous = 0f;
        for (float t = 0f; t <= 2f; t += 0.01f)
        {
            float x = track.SamplePosition(t).X;
            // Between 1 s and 2 s x has the key value 10 at both ends, where a smooth curve
            // carrying its speed through the key would bulge past 10. The small margin only
            // absorbs float rounding.
            Assert.InRange(x, -1e-4f, 10f + 1e-4f);
            Assert.True(x >= previous - 1e-4f, $"x went back at t={t}");
            previous = x;
        }

        // Eases out of the first key: the first tenth moves much less than a tenth of the way.
        Assert.True(track.SamplePosition(0.1f).X < 0.5f);
    }

    [Fact]
    public void Keys_and_events_lengthen_the_clip_and_stay_in_time_order()
    {
        var clip = new AnimationClip("Jab")
            .Key("ArmR", 0.3f, rot: new Vector3(-80f, 0f, 0f))
            .Key("ArmR", 0.1f, quat: Quaternion.Identity)
            .Event(0.5f, "Late")
            .Event(0.2f, "Hit");

        // No length was given, so the latest entry sets it: the event at 0.5 s lies beyond the
        // last key at 0.3 s. Keys and events were added out of order on purpose, to show that they
        // get sorted.
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal([0.1f, 0.3f], [clip.Tracks[0].Rotations[0].Time, clip.Tracks[0].Rotations[1].Time]);
        Assert.Equal(["Hit", "Late"], [clip.Events[0].Name, clip.Events[1].Name]);
        Assert.False(clip.Tracks[0].HasPosition);
    }

    [Fact]
    public void Rotation_takes_the_short_way_between_keys_on_opposite_hemispheres()
    {
        // q and its negation are the same rotation, so the head should not turn at all. Blending
        // them without flipping a sign would pass through zero half way. The absolute dot product
        // accepts either sign in the result.
        var q = EulerAngles.ToQuaternion(0f, 170f, 0f);
        var clip = new AnimationClip("Turn")
            .Key("Head", 0f, quat: q)
            .Key("Head", 1f, quat: Quaternion.Negate(q));

        var mid = clip.FindTrack("Head")!.SampleRotation(0.5f);

        Assert.True(MathF.Abs(Quaternion.Dot(mid, q)) > 0.9999f);
    }
}
