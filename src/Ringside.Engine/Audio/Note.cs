using System.Globalization;

namespace Ringside.Engine.Audio;

/// <summary>
/// Note names and MIDI numbers to frequencies, in equal temperament with A4 (MIDI 69) at 440 Hz.
/// Names are a letter A–G, optional sharps (<c>#</c>) or flats (<c>b</c>), and an octave: "C4" is middle C,
/// "F#2", "Bb3", "C-1" is MIDI 0.
/// </summary>
public static class Note
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Frequency in hertz of a MIDI note number.</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Frequency in hertz of a note name such as "A4".</summary>
    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a note name; a bad name throws <see cref="FormatException"/>.</summary>
    public static int Midi(string name)
    {
        if (!TryMidi(name, out int midi))
        {
            throw new FormatException($"'{name}' is not a note name (expected e.g. C4, F#3, Bb2).");
        }

        return midi;
    }

    /// <summary>Parses a note name; false when it is not one.</summary>
    public static bool TryMidi(string? name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
        {
            return false;
        }

        int semitone = LetterSemitones[letter - 'A'];
        int i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++)
        {
            semitone += name[i] == '#' ? 1 : -1;
        }

        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)
            || octave < -1 || octave > 9)
        {
            return false;
        }

        midi = ((octave + 1) * 12) + semitone;
        return true;
    }
}
