/*
 * Writes state entries and exits to a list supplied by the caller, so behaviours given the same
 * list record their relative order.
 */
using Ringside.Engine.Animation;

namespace Ringside.Engine.Tests.Animation;

internal sealed class RecordingBehaviour(string state, List<string> log) : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo info)
    {
        Assert.True(info.IsName(state));
        log.Add("enter " + state);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo info) => log.Add("exit " + state);
}
