using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// Which reaction the bag plays for a punch type: a uniformly random one of the first matching state.
/// The gym's table sends left blows to the right and right blows to the left, kicks mostly to the front.
/// </summary>
public static class PunchReactions
{
    /// <summary>The gym's reaction table, one state per punch type.</summary>
    public static List<PunchState> CreateDefault() =>
    [
        new() { PunchType = PunchType.LeftPunch, CurrentAnimation = [PunchBagAnimation.Right1, PunchBagAnimation.Right2, PunchBagAnimation.Front1] },
        new() { PunchType = PunchType.RightPunch, CurrentAnimation = [PunchBagAnimation.Left1, PunchBagAnimation.Left2, PunchBagAnimation.Front2] },
        new() { PunchType = PunchType.LeftKick, CurrentAnimation = [PunchBagAnimation.Right3, PunchBagAnimation.Front3] },
        new() { PunchType = PunchType.RightKick, CurrentAnimation = [PunchBagAnimation.Left3, PunchBagAnimation.Front3] },
    ];

    /// <summary>
    /// The "hitValue" for a punch: one element of the first state of that type, drawn uniformly. Throws
    /// when the table has no state (or an empty one) for the type, which is a content fault.
    /// </summary>
    public static int GetPunchAnimation(List<PunchState> states, PunchType punchType, Random random)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.PunchType != punchType)
            {
                continue;
            }

            if (state.CurrentAnimation.Count == 0)
            {
                throw new InvalidOperationException($"The bag's reaction list for {punchType} is empty.");
            }

            return (int)state.CurrentAnimation[random.Next(0, state.CurrentAnimation.Count)];
        }

        throw new InvalidOperationException($"The bag has no reaction for {punchType}.");
    }
}
