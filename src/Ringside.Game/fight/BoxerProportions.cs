namespace Ringside.Game.Fight;

/// <summary>
/// Sizes of the boxer's parts at a muscle stage. Each stage grows the chest, shoulders and arms clearly
/// (the toy look: chunky torso, big gloves, big head), the legs a little.
/// </summary>
public readonly record struct BoxerProportions(
    float ChestWidth,
    float ChestDepth,
    float ChestHeight,
    float PecDiameter,
    float ShoulderDiameter,
    float UpperArmDiameter,
    float LowerArmDiameter,
    float NeckDiameter,
    float WaistWidth,
    float ThighDiameter,
    float ShinDiameter)
{
    /// <summary>The number of muscle stages.</summary>
    public const int STAGE_COUNT = 4;

    /// <summary>Sizes at <paramref name="stage"/> (clamped to 0 … 3).</summary>
    public static BoxerProportions ForStage(int stage)
    {
        float s = Math.Clamp(stage, 0, STAGE_COUNT - 1);
        return new BoxerProportions(
            ChestWidth: 0.46f * (1f + (0.2f * s)),
            ChestDepth: 0.26f * (1f + (0.14f * s)),
            ChestHeight: 0.32f * (1f + (0.06f * s)),
            PecDiameter: 0.17f * (1f + (0.26f * s)),
            ShoulderDiameter: 0.17f * (1f + (0.32f * s)),
            UpperArmDiameter: 0.12f * (1f + (0.32f * s)),
            LowerArmDiameter: 0.11f * (1f + (0.2f * s)),
            NeckDiameter: 0.13f * (1f + (0.2f * s)),
            WaistWidth: 0.36f * (1f + (0.08f * s)),
            ThighDiameter: 0.19f * (1f + (0.12f * s)),
            ShinDiameter: 0.15f * (1f + (0.1f * s)));
    }
}
