/*
 * Stores received animation events for tests to inspect; both overloads add to Names but only the
 * AnimationEvent one adds to Values, so the lists can differ in length.
 */
using Ringside.Engine.Animation;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Animation;

internal sealed class EventRecorder : Component, IAnimationEventReceiver
{
    public List<string> Names { get; } = [];

    public List<int> Values { get; } = [];

    public void OnAnimationEvent(string name) => Names.Add(name);

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        Names.Add(animationEvent.Name);
        Values.Add(animationEvent.IntParameter);
    }
}
