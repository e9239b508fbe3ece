namespace Ringside.Game.Fight;

/// <summary>
/// Names of the boxer's joint objects, which the animator poses. Each joint's shapes hang under it, so a
/// joint turns everything below it. The boxer faces +Z; its left side is at −X.
/// </summary>
public static class BoxerJoints
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string ShoulderL = "ShoulderL";
    public const string ShoulderR = "ShoulderR";
    public const string UpperArmL = "UpperArmL";
    public const string UpperArmR = "UpperArmR";
    public const string LowerArmL = "LowerArmL";
    public const string LowerArmR = "LowerArmR";
    public const string GloveL = "GloveL";
    public const string GloveR = "GloveR";
    public const string ThighL = "ThighL";
    public const string ThighR = "ThighR";
    public const string ShinL = "ShinL";
    public const string ShinR = "ShinR";
    public const string FootL = "FootL";
    public const string FootR = "FootR";

    /// <summary>Every joint, parents before children.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Hips, Spine, Chest, Neck, Head,
        ShoulderL, UpperArmL, LowerArmL, GloveL,
        ShoulderR, UpperArmR, LowerArmR, GloveR,
        ThighL, ShinL, FootL,
        ThighR, ShinR, FootR,
    ];
}
