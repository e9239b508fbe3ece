/*
 * Creates particle systems as named children of a given object and returns them stopped, with
 * PlayOnAwake off, so the caller must start them. Burst makes a one-shot spray that falls under
 * gravity, while Aura makes a loop that emits until it is stopped. Both fade to zero alpha and
 * shrink over each particle's life.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;

namespace Ringside.Game.Fight;

/// <summary>The fighter's particle effects: short bursts for hits and upgrades, loops for burnout and fever.</summary>
public static class FighterEffects
{
    /// <summary>A burst that plays when asked: <paramref name="count"/> particles over a fifth of a second.</summary>
    public static ParticleSystem Burst(SceneObject parent, string name, Vector3 localPosition, Color color, int count, float speed, float size)
    {
        var effectObject = parent.CreateChild(name);
        effectObject.Transform.LocalPosition = localPosition;
        return effectObject.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.Duration = 0.2f;
            // The rate times the 0.2 s duration gives count: 20 particles need 100 per second. The
            // cap of twice that leaves room for a replay while earlier particles, living up to 0.8
            // s, are still alive.
            p.EmissionRate = count * 5f;
            p.MaxParticles = count * 2;
            p.Lifetime = new FloatRange(0.45f, 0.8f);
            p.Speed = new FloatRange(speed * 0.6f, speed);
            p.SpreadAngle = 70f;
            p.GravityModifier = 0.6f;
            p.StartColor = color;
            p.EndColor = color with { A = 0f };
            p.StartSize = size;
            p.EndSize = size * 0.3f;
        });
    }

    /// <summary>A looping rising aura, still until played.</summary>
    public static ParticleSystem Aura(SceneObject parent, string name, Vector3 localPosition, Color color, float rate, float size)
    {
        var effectObject = parent.CreateChild(name);
        effectObject.Transform.LocalPosition = localPosition;
        // Turns the local forward axis to point up, so the particles rise.
        effectObject.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        return effectObject.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = true;
            p.EmissionRate = rate;
            // At most about rate × 1.1 particles live at once, so the cap stays above that; the
            // extra 8 keeps it usable when a small rate truncates to 0.
            p.MaxParticles = (int)(rate * 2f) + 8;
            p.Lifetime = new FloatRange(0.6f, 1.1f);
            p.Speed = new FloatRange(0.6f, 1.4f);
            p.SpreadAngle = 35f;
            p.StartColor = color;
            p.MidColor = color with { A = 0.8f };
            p.EndColor = color with { A = 0f };
            p.StartSize = size;
            p.EndSize = size * 0.2f;
        });
    }
}
