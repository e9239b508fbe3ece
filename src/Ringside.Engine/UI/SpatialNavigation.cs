using System.Numerics;

namespace Ringside.Engine.UI;

/// <summary>
/// Picks where the focus goes from rectangles on the canvas: the nearest one in a direction (a grid moves by
/// rows and columns, a row of buttons left and right), the one to start from when nothing has the focus, and
/// the next one in reading order for Tab.
/// </summary>
public static class SpatialNavigation
{
    // Sideways distance counts this many times the forward distance, so the focus keeps to its row or column.
    private const float SidewaysWeight = 3f;
    private const float CentreWeight = 0.2f;

    /// <summary>
    /// Index of the rectangle nearest to <paramref name="from"/> in <paramref name="direction"/> (a unit
    /// axis, +Y down), skipping <paramref name="skip"/>; -1 when none lies that way.
    /// </summary>
    public static int Nearest(UiRect from, Vector2 direction, IReadOnlyList<UiRect> rects, int skip = -1)
    {
        int best = -1;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            if (i == skip || !LiesToward(from, rect, direction))
            {
                continue;
            }

            float score = Score(from, rect, direction);
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }

        return best;
    }

    /// <summary>
    /// The rectangle a first move in <paramref name="direction"/> starts on: the one at the far edge it comes
    /// from (Down starts at the top, Up at the bottom, Right at the left, Left at the right); -1 for none.
    /// </summary>
    public static int Edge(Vector2 direction, IReadOnlyList<UiRect> rects)
    {
        int best = -1;
        for (int i = 0; i < rects.Count; i++)
        {
            if (best < 0 || IsFurtherBack(rects[i], rects[best], direction))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The rectangle after <paramref name="from"/> in reading order (rows top to bottom, each left to right), wrapping; -1 for none.</summary>
    public static int NextInReadingOrder(int from, IReadOnlyList<UiRect> rects)
    {
        int next = -1;
        int first = -1;
        for (int i = 0; i < rects.Count; i++)
        {
            if (first < 0 || ReadsBefore(rects[i], rects[first]))
            {
                first = i;
            }

            if (from >= 0 && i != from && ReadsBefore(rects[from], rects[i]) && (next < 0 || ReadsBefore(rects[i], rects[next])))
            {
                next = i;
            }
        }

        return next >= 0 ? next : first;
    }

    // That way means in the row or column the focused rectangle spans, or within 45 degrees of the direction:
    // a button beside it and a little higher is not "up", nor one below and a little aside "left".
    private static bool LiesToward(UiRect from, UiRect to, Vector2 direction)
    {
        var offset = to.Center - from.Center;
        float forward = Vector2.Dot(offset, direction);
        if (forward <= 1f)
        {
            return false;
        }

        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        bool inLine = across.X > 0f
            ? MathF.Min(from.Max.X, to.Max.X) > MathF.Max(from.X, to.X)
            : MathF.Min(from.Max.Y, to.Max.Y) > MathF.Max(from.Y, to.Y);
        return inLine || MathF.Abs(Vector2.Dot(offset, across)) <= forward;
    }

    private static float Score(UiRect from, UiRect to, Vector2 direction)
    {
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        float forwardGap = MathF.Max(0f, direction.X > 0f ? to.X - from.Max.X
            : direction.X < 0f ? from.X - to.Max.X
            : direction.Y > 0f ? to.Y - from.Max.Y
            : from.Y - to.Max.Y);
        float sidewaysGap = across.X > 0f
            ? MathF.Max(0f, MathF.Max(from.X, to.X) - MathF.Min(from.Max.X, to.Max.X))
            : MathF.Max(0f, MathF.Max(from.Y, to.Y) - MathF.Min(from.Max.Y, to.Max.Y));
        float centreOffset = MathF.Abs(Vector2.Dot(to.Center - from.Center, across));
        return forwardGap + (SidewaysWeight * sidewaysGap) + (CentreWeight * centreOffset);
    }

    private static bool IsFurtherBack(UiRect candidate, UiRect best, Vector2 direction)
    {
        float back = Vector2.Dot(best.Center - candidate.Center, direction);
        return back > 1f || (MathF.Abs(back) <= 1f && ReadsBefore(candidate, best));
    }

    private static bool ReadsBefore(UiRect a, UiRect b)
    {
        // Centres within half the shorter height of each other share a row.
        float rowTolerance = 0.5f * MathF.Min(a.Height, b.Height);
        float dy = a.Center.Y - b.Center.Y;
        return dy < -rowTolerance || (MathF.Abs(dy) <= rowTolerance && a.Center.X < b.Center.X);
    }
}
