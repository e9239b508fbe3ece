namespace Ringside.Game.Tests.Sounds;

/// <summary>Simple measurements of a sound, enough to tell a thump from a smack and a click from a join.</summary>
internal static class SignalMeasures
{
    public static float Rms(float[] samples, int start, int count)
    {
        double sum = 0;
        int end = Math.Min(samples.Length, start + count);
        for (int i = start; i < end; i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        return end > start ? (float)Math.Sqrt(sum / (end - start)) : 0f;
    }

    /// <summary>Largest change between neighbouring samples in [start, start + count).</summary>
    public static float LargestStep(float[] samples, int start, int count)
    {
        float largest = 0f;
        for (int i = start + 1; i < start + count; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }

    /// <summary>Similarity of two sounds laid over each other from their starts: 1 for the same shape, 0 for unrelated.</summary>
    public static double Correlation(float[] a, float[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += a[i] * (double)b[i];
            aa += a[i] * (double)a[i];
            bb += b[i] * (double)b[i];
        }

        return ab / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// How bright a stretch is: the energy of the sample-to-sample change over the energy of the signal. A
    /// sine of frequency f at rate r scores about (2 pi f / r)^2, so low thumps score near 0 and noise near 2.
    /// </summary>
    public static double Brightness(float[] samples, int start, int count)
    {
        double change = 0, energy = 0;
        int end = Math.Min(samples.Length, start + count);
        for (int i = start + 1; i < end; i++)
        {
            double d = samples[i] - samples[i - 1];
            change += d * d;
            energy += samples[i] * (double)samples[i];
        }

        return energy > 0 ? change / energy : 0;
    }

    /// <summary>The frequency a stretch mostly sits at, from how often it crosses zero.</summary>
    public static float ZeroCrossingHz(float[] samples, int start, int count, int sampleRate)
    {
        int crossings = 0;
        int end = Math.Min(samples.Length, start + count);
        for (int i = start + 1; i < end; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                crossings++;
            }
        }

        return crossings * sampleRate / (2f * (end - start));
    }
}
