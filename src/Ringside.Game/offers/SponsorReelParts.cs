using System.Numerics;
using Ringside.Engine.Audio;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Offers;

/// <summary>The widgets of the sponsor reel that move or change while it plays.</summary>
internal sealed class SponsorReelParts
{
    public SceneObject Card = null!;
    public SceneObject Emblem = null!;
    public Image Progress = null!;
    public Text Countdown = null!;
    public SceneObject CountdownPill = null!;
    public SceneObject CloseButton = null!;
    public SceneObject SkipButton = null!;
    public SceneObject Earned = null!;
    public AudioSource Jingle = null!;
    public Transform Glow = null!;
    public List<Image> Sparkles = [];

    /// <summary>The emblem's bounce, low and high, inside the card.</summary>
    public static readonly Vector2 EmblemLow = new(0f, 150f);

    public static readonly Vector2 EmblemHigh = new(0f, 120f);

    /// <summary>The playing state: countdown and close button, no end card.</summary>
    public void ShowPlaying()
    {
        CountdownPill.SetActive(true);
        CloseButton.SetActive(true);
        SkipButton.SetActive(false);
        Earned.SetActive(false);
    }

    /// <summary>The end card: the reward is earned and the close button has become the skip.</summary>
    public void ShowEnded()
    {
        CountdownPill.SetActive(false);
        CloseButton.SetActive(false);
        SkipButton.SetActive(true);
        Earned.SetActive(true);
    }
}
