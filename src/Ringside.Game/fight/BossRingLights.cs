using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Fight;

/// <summary>Before a league's boss fight the ring goes darker and redder, so the boss reads as a boss.</summary>
public sealed class BossRingLights : Component
{
    public AiCreator? creator;
    public float dim = 0.6f;
    public Color tint = Color.FromHex("#FF8A80");

    private readonly List<Light> _lights = [];

    protected override void Start()
    {
        if (creator is not { BossMatch: true })
        {
            return;
        }

        Scene.FindComponents(_lights);
        for (int i = 0; i < _lights.Count; i++)
        {
            var light = _lights[i];
            light.Intensity *= dim;
            if (light.Kind != LightKind.Ambient)
            {
                light.Color = new Color(light.Color.R * tint.R, light.Color.G * tint.G, light.Color.B * tint.B, light.Color.A);
            }
        }
    }
}
