/*
 * Checks how a bag reaction is picked: the first state that matches the punch type is found and
 * one of its animations is drawn at random.
 */
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class PunchReactionsTests
{
    [Theory]
    [InlineData(PunchType.LeftPunch)]
    [InlineData(PunchType.RightPunch)]
    [InlineData(PunchType.LeftKick)]
    [InlineData(PunchType.RightKick)]
    public void Every_punch_type_draws_each_of_its_reactions(PunchType type)
    {
        var states = PunchReactions.CreateDefault();
        var allowed = states.First(s => s.PunchType == type).CurrentAnimation.Select(a => (int)a).ToHashSet();
        var seen = new HashSet<int>();
        var random = new Random(4);
        for (int i = 0; i < 200; i++)
        {
            seen.Add(PunchReactions.GetPunchAnimation(states, type, random));
        }

        // Comparing the two sets proves two things at once: no draw falls outside the list for the
        // type, and none of its reactions is left out in 200 seeded draws.
        Assert.Equal(allowed.Order(), seen.Order());
    }

    [Fact]
    public void First_matching_state_wins_and_missing_or_empty_states_are_content_faults()
    {
        List<PunchState> states =
        [
            new() { PunchType = PunchType.LeftPunch, CurrentAnimation = [PunchBagAnimation.Left2] },
            new() { PunchType = PunchType.LeftPunch, CurrentAnimation = [PunchBagAnimation.Front1] },
            new() { PunchType = PunchType.RightKick },
        ];

        Assert.Equal((int)PunchBagAnimation.Left2, PunchReactions.GetPunchAnimation(states, PunchType.LeftPunch, new Random(1)));
        // RightKick has a state with no animations and LeftKick has no state; both throw instead
        // of returning a default.
        Assert.Throws<InvalidOperationException>(() => PunchReactions.GetPunchAnimation(states, PunchType.RightKick, new Random(1)));
        Assert.Throws<InvalidOperationException>(() => PunchReactions.GetPunchAnimation(states, PunchType.LeftKick, new Random(1)));
    }
}
