using System.Numerics;
using Ringside.Engine.UI;

namespace Ringside.Game.Core;

/// <summary>
/// The UI scale as plain rules. 100 % is a size on the monitor: 0.75 window pixels per canvas unit on a
/// display of scale 1 (the interface of a 540 × 960 window). A scale is offered only while the laid-out
/// interface still fits the window at it, so the largest offered is the window's fit; following the window
/// takes that fit, kept between 75 % and 200 %.
/// </summary>
public static class UiScaleRules
{
    /// <summary>The stored value for "follow the window".</summary>
    public const int Follow = 0;

    /// <summary>The smallest and the largest scale.</summary>
    public const int Smallest = 75;

    public const int Largest = 200;

    /// <summary>Window pixels per canvas unit at 100 % on a display of scale 1.</summary>
    public const float PixelsPerUnitAtFull = 0.75f;

    /// <summary>The scales the player can pick from, in percent.</summary>
    public static readonly int[] Choices = [75, 90, 100, 110, 125, 150, 175, 200];

    // A fit a hair under a choice (rounding of odd window sizes) still offers it.
    private const float FitSlack = 0.5f;

    /// <summary>True for <see cref="Follow"/> and the listed choices.</summary>
    public static bool IsChoice(int percent) => percent == Follow || Array.IndexOf(Choices, percent) >= 0;

    /// <summary>The scale, in percent, at which the reference canvas just fills the window.</summary>
    public static float FitPercent(Vector2 viewport, float displayScale) =>
        CanvasScaler.FitScale(viewport) / (PixelsPerUnitAtFull * MathF.Max(displayScale, 0.01f)) * 100f;

    /// <summary>True when <paramref name="percent"/> is offered for this window.</summary>
    public static bool IsOffered(int percent, Vector2 viewport, float displayScale) =>
        percent == Follow || (IsChoice(percent) && percent <= FitPercent(viewport, displayScale) + FitSlack);

    /// <summary>The scale shown for a stored choice: the choice, or what following the window gives, never past the fit.</summary>
    public static float EffectivePercent(int stored, Vector2 viewport, float displayScale)
    {
        float fit = FitPercent(viewport, displayScale);
        float wanted = stored == Follow ? Math.Clamp(fit, Smallest, Largest) : stored;
        return MathF.Min(wanted, fit);
    }

    /// <summary>The host's UI zoom for a stored choice: 1 draws the window's fit, less draws it smaller.</summary>
    public static float Zoom(int stored, Vector2 viewport, float displayScale)
    {
        float fit = FitPercent(viewport, displayScale);
        return fit <= 0f ? 1f : Math.Clamp(EffectivePercent(stored, viewport, displayScale) / fit, 0.1f, 1f);
    }

    /// <summary>
    /// The next offered scale from <paramref name="stored"/> in <paramref name="direction"/> (+1 larger, -1 smaller):
    /// from AUTO the nearest choice past the scale it shows; past the largest offered choice, AUTO again (which
    /// fills the window).
    /// </summary>
    public static int Step(int stored, int direction, Vector2 viewport, float displayScale)
    {
        float shown = EffectivePercent(stored, viewport, displayScale);
        if (direction > 0)
        {
            foreach (int choice in Choices)
            {
                if (choice > shown + FitSlack && IsOffered(choice, viewport, displayScale))
                {
                    return choice;
                }
            }

            return Follow;
        }

        for (int i = Choices.Length - 1; i >= 0; i--)
        {
            if (Choices[i] < shown - FitSlack && IsOffered(Choices[i], viewport, displayScale))
            {
                return Choices[i];
            }
        }

        return stored;
    }
}
