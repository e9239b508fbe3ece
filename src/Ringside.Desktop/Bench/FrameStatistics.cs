namespace Ringside.Desktop.Bench;

/// <summary>Order statistics of frame times.</summary>
internal static class FrameStatistics
{
    /// <summary>The value at <paramref name="percentile"/> (0..100), nearest rank, of an unsorted sample.</summary>
    public static double Percentile(ReadOnlySpan<double> values, double percentile)
    {
        if (values.IsEmpty)
        {
            return 0d;
        }

        var sorted = values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(percentile, 0d, 100d) / 100d * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The median (mean of the middle two for an even count).</summary>
    public static double Median(ReadOnlySpan<double> values)
    {
        if (values.IsEmpty)
        {
            return 0d;
        }

        var sorted = values.ToArray();
        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5d;
    }

    /// <summary>How many values exceed <paramref name="limit"/>.</summary>
    public static int CountAbove(ReadOnlySpan<double> values, double limit)
    {
        int count = 0;
        foreach (var v in values)
        {
            if (v > limit)
            {
                count++;
            }
        }

        return count;
    }
}
