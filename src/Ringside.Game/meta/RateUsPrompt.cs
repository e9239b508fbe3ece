using Ringside.Engine.Input;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>
/// The rate-us prompt: stars or "Not now"; closing it sets the time scale back to 1. The stars start unlit;
/// the star under the pointer (or the keyboard's focus) lights itself and the ones before it.
/// </summary>
public sealed class RateUsPrompt : Component, IRateUsPrompt
{
    /// <summary>Highest number of stars.</summary>
    public const int MaxStars = 5;

    /// <summary>Tint of a star that is not lit.</summary>
    public static readonly Color UnlitStar = new(0.42f, 0.4f, 0.48f, 0.55f);

    /// <summary>The star buttons' images, one star first.</summary>
    public readonly List<Image> Stars = [];

    /// <summary>The keyboard order of the prompt, when it has one.</summary>
    public KeyboardNavigation? Keys;

    /// <summary>Stars lit now (0 to 5).</summary>
    public int LitStars { get; private set; } = -1;

    /// <summary>True while the prompt is shown.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Stars of the last choice; 0 for "Not now" or no choice yet.</summary>
    public int ChosenStars { get; private set; }

    public void Open()
    {
        IsOpen = true;
        SceneObject.SetActive(true);
        Light(0);
    }

    protected override void Update()
    {
        if (IsOpen)
        {
            Light(Pointed());
        }
    }

    private int Pointed()
    {
        var pointer = Host.Input.PointerPosition;
        var focused = Keys?.Selected?.SceneObject;
        int pointed = 0;
        for (int i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i].SceneObject;
            if (star.GetComponent<RectTransform>() is { } rect && rect.GetCanvasRect().Contains(pointer))
            {
                return i + 1;
            }

            if (star == focused)
            {
                pointed = i + 1;
            }
        }

        return pointed;
    }

    private void Light(int count)
    {
        if (count == LitStars)
        {
            return;
        }

        LitStars = count;
        for (int i = 0; i < Stars.Count; i++)
        {
            Stars[i].Color = i < count ? Color.White : UnlitStar;
        }
    }

    /// <summary>The player gives 1 to 5 stars; the choice is logged and the prompt closes.</summary>
    public void Rate(int stars)
    {
        ChosenStars = Math.Clamp(stars, 1, MaxStars);
        AnalyticsJournal.WriteRateUs(ChosenStars);
        Close();
    }

    /// <summary>The player declines for now; logged and closed.</summary>
    public void NotNow()
    {
        ChosenStars = 0;
        AnalyticsJournal.WriteRateUs(0);
        Close();
    }

    public void Close()
    {
        IsOpen = false;
        SceneObject.SetActive(false);
        Clock.TimeScale = 1f;
    }
}
