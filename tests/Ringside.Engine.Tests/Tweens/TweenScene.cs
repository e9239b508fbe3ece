using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;

namespace Ringside.Engine.Tests.Tweens;

/// <summary>A host with a loaded scene and one root object; frames may be up to a second long.</summary>
internal sealed class TweenScene
{
    public TweenScene()
    {
        Host = new EngineHost();
        Host.Clock.MaxStep = 1f;
        Host.Scenes.Register("main", scene => Root = scene.CreateObject("Root"));
        Host.Scenes.Register("other", scene => scene.CreateObject("Other"));
        Host.LoadScene("main");
    }

    public EngineHost Host { get; }

    public SceneObject Root { get; private set; } = null!;

    public TweenRunner Tweens => Host.Tweens;

    /// <summary>One frame of <paramref name="seconds"/>.</summary>
    public void Step(float seconds) => Host.Step(seconds);

    /// <summary>Frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float step = 0.125f) => Host.RunFor(seconds, step);
}
