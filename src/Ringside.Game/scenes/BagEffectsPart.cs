/*
 * Builds the particle, light and label objects that hang under a punch bag as children, so they
 * follow its transform. Each public method reads its colours from the palette found through the
 * bag and attaches its objects to the bag it is given. The hit effect and the gold effect hand
 * back what the caller needs to trigger them later, while the god-mode mark returns nothing and is
 * left active from the start. Two private helpers hold the shared particle settings: OnBlow for
 * systems that wait to be played, Sparkle for ones that emit at a steady rate.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>The bag's effects: dust and sparks on a blow, the golden bag's sparkle and glow, the god-mode mark.</summary>
public static class BagEffectsPart
{
    /// <summary>Dust and sparks that fly back out of the face the fighter hits (the bag's left side).</summary>
    public static BagHitEffect BuildHitEffect(SceneObject bag)
    {
        var palette = Palette.Of(bag);
        var emitter = bag.CreateChild("HitEffect");
        // Half the diameter to the left puts the emitter on the bag's surface, so a change to
        // BAG_DIAMETER moves it along. The 80 degree turn about Z then swings its up axis to about
        // (-0.98, 0.17), outward and slightly upward.
        emitter.Transform.LocalPosition = new Vector3(-PunchBagBuilder.BAG_DIAMETER * 0.5f, 0.15f, 0.1f);
        emitter.Transform.LocalEulerAngles = new Vector3(0f, 0f, 80f);
        var dust = OnBlow(emitter, "Dust", p =>
        {
            p.MaxParticles = 80;
            p.Lifetime = new FloatRange(0.35f, 0.6f);
            p.Speed = new FloatRange(0.6f, 1.6f);
            p.SpreadAngle = 55f;
            p.GravityModifier = 0.15f;
            p.StartColor = palette[PaletteKeys.BagDust];
            // Fading to zero alpha lets a particle melt away instead of popping out at the end of
            // its life.
            p.EndColor = palette[PaletteKeys.BagDustEnd].WithAlpha(0f);
            p.StartSize = 0.07f;
            p.EndSize = 0.2f;
        });
        var sparks = OnBlow(emitter, "Sparks", p =>
        {
            p.MaxParticles = 60;
            p.Lifetime = new FloatRange(0.2f, 0.4f);
            p.Speed = new FloatRange(2.2f, 3.6f);
            p.SpreadAngle = 40f;
            p.GravityModifier = 0.6f;
            p.StartColor = palette[PaletteKeys.BagSpark];
            p.MidColor = palette[PaletteKeys.BagSparkMid];
            p.EndColor = palette[PaletteKeys.BagSparkEnd].WithAlpha(0f);
            p.StartSize = 0.05f;
            p.EndSize = 0.015f;
        });
        // The component keeps both systems because neither starts by itself.
        return emitter.AddComponent<BagHitEffect>(e =>
        {
            e.dust = dust;
            e.sparks = sparks;
        });
    }

    /// <summary>Sparkles orbiting the golden bag and a warm glow around it; hidden until the bag turns golden.</summary>
    public static SceneObject BuildGoldEffect(SceneObject bag)
    {
        var palette = Palette.Of(bag);
        var gold = bag.CreateChild("GoldEffect");
        Sparkle(gold, 14f, new FloatRange(0.6f, 1.1f), new FloatRange(0.2f, 0.6f), palette[PaletteKeys.BagGoldSparkle], palette[PaletteKeys.BagGoldSparkleEnd]);
        gold.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = palette[PaletteKeys.BagGoldLight];
            l.Intensity = 0.9f;
            l.Range = 3f;
        });
        var orbit = gold.CreateChild("Orbit");
        // Tilting a quarter turn about X lays the glints' XY circle flat around the upright bag
        // and turns their Z offsets into height.
        orbit.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        orbit.AddComponent<RotateObject>(r => r.speed = 140f);
        // One material serves the three glints, so a change to it shows on each of them.
        var glint = new Material(palette[PaletteKeys.BagGoldGlint], "Glint") { Unlit = true };
        for (int i = 0; i < 3; i++)
        {
            float angle = i * MathF.Tau / 3f;
            var star = orbit.CreateChild("Glint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // For i = 0, 1, 2 the angles are 0, 120 and 240 degrees at radius 0.48, with offsets
            // -0.25, 0 and 0.25, so the glints sit at different heights.
            star.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.48f, MathF.Sin(angle) * 0.48f, (i - 1) * 0.25f);
            star.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshDesc.Sphere(0.07f);
                r.Material = glint;
            });
        }

        // Switching off the root hides sparkle, light and orbit together; activating the returned
        // object brings them back.
        gold.SetActive(false);
        return gold;
    }

    /// <summary>The trainer bag's "GOD MODE" label and its blue aura.</summary>
    public static void BuildGodModeMark(SceneObject bag)
    {
        var palette = Palette.Of(bag);
        var label = bag.CreateChild("GodModeLabel");
        label.Transform.LocalPosition = new Vector3(0f, 0.35f, 0.32f);
        var text = label.AddComponent<WorldText>(t =>
        {
            t.FontSize = 34f;
            t.Color = palette[PaletteKeys.BagTrainerText];
        });
        LocalizedText.Show(text, "god.mode");
        Sparkle(bag.CreateChild("Aura"), 18f, new FloatRange(0.5f, 0.9f), new FloatRange(0.3f, 0.8f), palette[PaletteKeys.BagTrainerAura], palette[PaletteKeys.BagTrainer]);
    }

    // A burst the bag fires on a blow: still until played, emitted all at once.
    private static ParticleSystem OnBlow(SceneObject emitter, string name, Action<ParticleSystem> look) =>
        emitter.CreateChild(name).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.EmissionRate = 0f;
            // Runs last, so a look that sets one of the three values above overrides it.
            look(p);
        });

    // A steady all-round sparkle of small fading dots.
    private static ParticleSystem Sparkle(SceneObject target, float rate, FloatRange lifetime, FloatRange speed, Color start, Color end) =>
        target.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = rate;
            // Well above what is needed: 18 a second living at most 0.9 s gives about 16 alive at
            // once.
            p.MaxParticles = 60;
            p.Lifetime = lifetime;
            p.Speed = speed;
            p.SpreadAngle = 180f;
            p.StartColor = start;
            p.EndColor = end.WithAlpha(0f);
            p.StartSize = 0.06f;
            p.EndSize = 0.02f;
        });
}
