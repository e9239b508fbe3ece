namespace Ringside.Engine.Animation;

/// <summary>A component that hears the clip events of the animator on its object.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called when a clip event named <paramref name="name"/> fires.</summary>
    void OnAnimationEvent(string name);

    /// <summary>Called with the whole event (arguments included); by default forwards the name.</summary>
    void OnAnimationEvent(AnimationEvent animationEvent) => OnAnimationEvent(animationEvent.Name);
}
