/*
 * Checks the particle system by simulating it in a host with fixed frame lengths: emission counts,
 * ageing, colour and size, motion, play state, allocation and headless behaviour. Build creates a
 * loaded scene with a silent system, which each test then configures. Particles come from Emit for
 * an exact burst, or from Play with an emission rate, and the host's Step or RunFor moves time
 * forward.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Particles;

namespace Ringside.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private const float Frame = 0.01f;

    [Theory]
    [InlineData(100, 5, 5)]
    [InlineData(10, 25, 10)]
    [InlineData(0, 3, 0)]
    public void Burst_emits_at_the_emitter_up_to_the_pool_size(int maxParticles, int burst, int expected)
    {
        var (_, ps) = Build(p => p.MaxParticles = maxParticles, new Vector3(1f, 2f, 3f));

        ps.Emit(burst);
        ps.Emit(burst);

        // The expected value is what one burst gives, and two are fired: 5 + 5 = 10 of 100, while
        // 10 + 10 is capped at a pool of 10, and a pool of 0 stays empty.
        Assert.Equal(Math.Min(expected * 2, maxParticles), ps.AliveCount);
        foreach (var particle in ps.AliveParticles)
        {
            // No frame has run since the emission, so the positions can be compared exactly.
            Assert.Equal(new Vector3(1f, 2f, 3f), particle.Position);
        }
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        var (host, ps) = Build(p => p.Lifetime = new FloatRange(0.4f, 0.6f));
        ps.Emit(20);

        // Lifetimes are drawn between 0.4 and 0.6 seconds: at 0.39 no particle can be over, and at
        // 0.64 none can be left.
        host.RunFor(0.39f, Frame);
        Assert.Equal(20, ps.AliveCount);

        host.RunFor(0.25f, Frame);
        Assert.Equal(0, ps.AliveCount);
    }

    /// <summary>
    /// With a lifetime of 1, age equals the fraction lived. Without a middle colour, age 0.25 gives
    /// red 0.75 and blue 0.25. With one, each half is its own blend, so 0.25 is halfway from red to
    /// green. Size ignores the middle: 1 + 0.25 * 2 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 0.75f, 0f, 0.25f, 1.5f)]
    [InlineData(0.5f, false, 0.5f, 0f, 0.5f, 2f)]
    [InlineData(0.25f, true, 0.5f, 0.5f, 0f, 1.5f)]
    [InlineData(0.5f, true, 0f, 1f, 0f, 2f)]
    [InlineData(0.75f, true, 0f, 0.5f, 0.5f, 2.5f)]
    public void Colour_and_size_follow_the_particle_age(float age, bool withMid, float r, float g, float b, float size)
    {
        var (host, ps) = Build(p =>
        {
            p.Lifetime = 1f;
            p.StartColor = new Color(1f, 0f, 0f);
            p.EndColor = new Color(0f, 0f, 1f);
            p.MidColor = withMid ? new Color(0f, 1f, 0f) : null;
            p.StartSize = 1f;
            p.EndSize = 3f;
        });
        ps.Emit(1);

        host.RunFor(age, Frame);

        var particle = ps.AliveParticles[0];
        Assert.Equal(age, particle.Age, 1e-4f);
        Assert.Equal(r, particle.Color.R, 1e-3f);
        Assert.Equal(g, particle.Color.G, 1e-3f);
        Assert.Equal(b, particle.Color.B, 1e-3f);
        Assert.Equal(size, particle.Size, 1e-3f);
    }

    /// <summary>
    /// The same count must come out whatever the frame length: 30 per second is 0.3 of a particle
    /// in a 0.01 frame and 3 in a 0.1 frame. The fractions therefore have to be carried from frame
    /// to frame.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 0.01f, 30)]
    [InlineData(30f, 1f, 0.1f, 30)]
    [InlineData(7.5f, 2f, 1f / 60f, 15)]
    public void Rate_emits_its_count_over_time(float rate, float seconds, float frame, int expected)
    {
        var (host, ps) = Build(p =>
        {
            p.EmissionRate = rate;
            // A long lifetime and a large pool, so no particle dies or is refused and the alive
            // count equals the number emitted.
            p.Lifetime = 100f;
            p.MaxParticles = 1000;
        });
        ps.Play();

        host.RunFor(seconds, frame);

        Assert.Equal(expected, ps.AliveCount);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_Clear_removes_them()
    {
        var (host, ps) = Build(p =>
        {
            p.EmissionRate = 20f;
            p.Lifetime = 1f;
        });
        ps.Play();
        host.RunFor(0.5f, Frame);
        int alive = ps.AliveCount;
        Assert.Equal(10, alive);

        ps.Stop();
        // Only 0.9 seconds have passed in total, so even the oldest particle is younger than its
        // lifetime of 1.
        host.RunFor(0.4f, Frame);
        Assert.False(ps.IsPlaying);
        Assert.Equal(alive, ps.AliveCount);

        // The last particle was born by 0.5 and is gone by 1.5; this run ends at 1.6.
        host.RunFor(0.7f, Frame);
        Assert.Equal(0, ps.AliveCount);

        ps.Play();
        host.RunFor(0.5f, Frame);
        Assert.True(ps.AliveCount > 0);
        ps.Clear();
        Assert.Equal(0, ps.AliveCount);
        Assert.True(ps.IsPlaying, "clearing does not stop emission");
    }

    [Fact]
    public void A_system_that_does_not_loop_emits_for_one_duration_and_stops_playing_when_its_particles_die()
    {
        var (host, ps) = Build(p =>
        {
            p.Loop = false;
            p.Duration = 1f;
            p.EmissionRate = 10f;
            p.Lifetime = 0.5f;
        });
        ps.Play();

        // Emission ends at 1 second, but particles born just before live until about 1.5. At 1.2
        // the system therefore counts as playing without emitting; at 1.7 both are over.
        host.RunFor(1.2f, Frame);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);

        host.RunFor(0.5f, Frame);
        Assert.Equal(0, ps.AliveCount);
        Assert.False(ps.IsPlaying);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(30f, 90f)]
    [InlineData(180f, 45f)]
    public void Directions_stay_in_the_cone_around_the_emitter_up_axis(float spread, float tiltZ)
    {
        var (_, ps) = Build(p =>
        {
            p.SpreadAngle = spread;
            p.Speed = new FloatRange(2f, 4f);
            p.MaxParticles = 500;
            p.Transform.LocalEulerAngles = new Vector3(0f, 0f, tiltZ);
        });
        // Read after the tilt has been applied, so the cone is measured around the turned axis and
        // not around world up.
        var up = ps.Transform.Up;

        ps.Emit(500);

        foreach (var particle in ps.AliveParticles)
        {
            float speed = particle.Velocity.Length();
            Assert.InRange(speed, 2f - 1e-4f, 4f + 1e-4f);
            // Rounding can push the dot product just past 1, where Acos returns NaN; the clamp
            // prevents that. The spread is the angle from the axis to the edge of the cone, so 180
            // allows all directions.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(particle.Velocity / speed, up), -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, spread + 0.1f);
        }
    }

    [Fact]
    public void Gravity_modifier_scales_the_world_gravity()
    {
        var (host, ps) = Build(p =>
        {
            p.Speed = 0f;
            p.GravityModifier = 0.5f;
            p.Lifetime = 5f;
        });
        ps.Emit(1);

        host.RunFor(1f, Frame);

        // Half of 9.81 over one second, starting from rest, is -4.905.
        Assert.Equal(-0.5f * 9.81f, ps.AliveParticles[0].Velocity.Y, 1e-3f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void Only_local_space_particles_travel_with_the_emitter(bool worldSpace, float expectedX)
    {
        var (host, ps) = Build(p =>
        {
            p.WorldSpace = worldSpace;
            p.Speed = 0f;
            p.Lifetime = 5f;
        });
        ps.Emit(3);
        host.Step(Frame);

        // With no speed of their own, the particles can move only by following the emitter: from 0
        // to 5 in local space, not at all in world space.
        ps.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step(Frame);

        Assert.Equal(expectedX, ps.AliveParticles[0].Position.X, 1e-4f);
    }

    [Fact]
    public void An_idle_system_that_moved_while_idle_carries_its_next_particles_only_by_later_moves()
    {
        var (host, ps) = Build(p =>
        {
            p.WorldSpace = false;
            p.Speed = 0f;
            p.Lifetime = 5f;
        });
        // Idle (nothing alive, nothing emitting) while the emitter wanders off.
        for (int i = 0; i < 5; i++)
        {
            ps.Transform.Position = new Vector3(i, 0f, 0f);
            host.Step(Frame);
        }

        // The last frame saw the emitter at 4. If that position were still used as the base for
        // the next move, the new particle would be pushed a further 6 units, to 16 instead of 10.
        ps.Transform.Position = new Vector3(10f, 0f, 0f);
        ps.Emit(1);
        host.Step(Frame);
        Assert.Equal(10f, ps.AliveParticles[0].Position.X, 1e-4f);

        ps.Transform.Position = new Vector3(12f, 0f, 0f);
        host.Step(Frame);
        Assert.Equal(12f, ps.AliveParticles[0].Position.X, 1e-4f);
        // Emit alone does not put the system into the playing state.
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_restarts_whenever_the_object_is_shown()
    {
        // Sets up its own host because Build turns PlayOnAwake off and the rate to 0. The count of
        // 10 after one second relies on the component's default emission settings.
        var host = new EngineHost();
        ParticleSystem ps = null!;
        host.Scenes.Register("s", scene => ps = scene.CreateObject("Fx").AddComponent<ParticleSystem>(p => p.Lifetime = 10f));
        host.LoadScene("s");
        Assert.True(ps.IsPlaying);
        host.RunFor(1f, Frame);
        Assert.Equal(10, ps.AliveCount);

        // No Step runs between these calls and the checks, so showing the object must itself
        // restart play and drop the old particles.
        ps.SceneObject.SetActive(false);
        ps.SceneObject.SetActive(true);

        Assert.True(ps.IsPlaying);
        Assert.Equal(0, ps.AliveCount);
    }

    [Fact]
    public void Simulating_a_warm_system_allocates_nothing()
    {
        var (host, ps) = Build(p =>
        {
            p.EmissionRate = 200f;
            p.Lifetime = 0.2f;
            p.MidColor = new Color(0f, 1f, 0f);
        });
        ps.Play();
        // Runs for more than two lifetimes, so particles are already being born and dying steadily
        // before memory is measured.
        host.RunFor(0.5f, Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Called directly and not through the host, so the measurement covers this component
            // alone.
            ps.Update();
        }

        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ps.AliveCount > 0);
    }

    [Fact]
    public void Headless_systems_keep_the_same_particle_counts_and_draw_the_same_random_numbers()
    {
        // Headless nothing is drawn, so particles are not moved; but how many live, and what the shared
        // random source gives next, must not change.
        (EngineHost Host, ParticleSystem System) Make(bool headless)
        {
            var made = Build(
                p =>
                {
                    p.Lifetime = new FloatRange(0.2f, 0.9f);
                    p.Speed = new FloatRange(1f, 3f);
                    p.EmissionRate = 37f;
                    p.MaxParticles = 30;
                    p.GravityModifier = 1f;
                    p.WorldSpace = false;
                    p.Play();
                },
                new Vector3(0f, 1f, 0f),
                headless);
            return made;
        }

        var drawn = Make(headless: false);
        var headless = Make(headless: true);
        for (int frame = 0; frame < 200; frame++)
        {
            // Bursts on top of the steady rate press against the pool of 30, so both systems must
            // also agree when there is little or no room.
            if (frame % 23 == 0)
            {
                drawn.System.Emit(9);
                headless.System.Emit(9);
            }

            // Moves only the drawn emitter; neither the counts nor the random draws may depend on
            // where it is.
            drawn.System.Transform.LocalPosition = new Vector3(frame * 0.01f, 1f, 0f);
            drawn.Host.Step(Frame);
            headless.Host.Step(Frame);
            Assert.Equal(drawn.System.AliveCount, headless.System.AliveCount);
        }

        // The next numbers match only if both systems have drawn equally often from their host's
        // random source, for which both hosts must start from the same sequence.
        Assert.Equal(drawn.Host.Random.Next(), headless.Host.Random.Next());
    }

    /// <summary>
    /// The silent defaults are set while the component is being added, before the scene finishes
    /// loading, so it does not start by itself. The configure callback runs after loading: it may
    /// set a rate or call Play, but setting PlayOnAwake there comes after the system has woken.
    /// </summary>
    private static (EngineHost Host, ParticleSystem System) Build(Action<ParticleSystem> configure, Vector3 position = default, bool headless = false)
    {
        var host = new EngineHost { Headless = headless };
        ParticleSystem system = null!;
        host.Scenes.Register("s", scene =>
        {
            var o = scene.CreateObject("Fx");
            o.Transform.LocalPosition = position;
            system = o.AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false;
                p.EmissionRate = 0f;
            });
        });
        host.LoadScene("s");
        configure(system);
        return (host, system);
    }
}
