using System.Text;
using Ringside.Engine.Storage;

namespace Ringside.Engine.Tests.Storage;

/// <summary>
/// Whatever bytes a save or an import holds, reading them answers "loaded" or "unreadable, because ...":
/// never an exception, which would stop every start of the game.
/// </summary>
public class PrefsReaderFuzzTests
{
    private static readonly byte[] Good = PrefsFileFormat.Write(
    [
        StoredValue.OfInt("Money", 1234),
        StoredValue.OfFloat("NaNish", float.NaN),
        StoredValue.OfString("PlayerName", "Zoë \"K\" \\ \u00e9\t"),
        StoredValue.OfFloat("X", 0.25f),
    ]);

    // Escapes a damaged or hand-edited file may hold, most of them not a character of their own.
    private static readonly string[] Escapes =
    [
        "\\ud800", "\\udfff", "\\ud800\\u0041", "\\udc00\\ud800", "\\ud83d\\ude00", "\\u0000", "\\u12", "\\x41",
        "\\", "\\uZZZZ", "\\u00ff", "\"", "\\\"", "\\n",
    ];

    public static TheoryData<string, int> Rounds() => new()
    {
        { "random bytes", 3000 },
        { "random bytes after a good header", 3000 },
        { "one byte of a good file changed", 3000 },
        { "an escape put inside a good file", 3000 },
        { "every truncation of a good file", 0 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void The_reader_answers_every_input_without_an_exception(string kind, int rounds)
    {
        var random = new Random(kind.Length * 7919);
        foreach (byte[] bytes in Inputs(kind, rounds, random))
        {
            var into = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            var storeRead = Record.Exception(() => PrefsFileFormat.TryRead(bytes, "fuzz.json", into, out _));
            var importRead = Record.Exception(() => SaveTransfer.TryRead(bytes, out _, out _));

            Assert.True(storeRead is null && importRead is null, $"{kind}: {Convert.ToHexString(bytes)} threw {storeRead ?? importRead}");

            // Whatever was read is a save that can be written again.
            PrefsFileFormat.Write([.. into.Values.OrderBy(v => v.Key, StringComparer.Ordinal)]);
        }
    }

    private static IEnumerable<byte[]> Inputs(string kind, int rounds, Random random)
    {
        if (kind == "every truncation of a good file")
        {
            for (int length = 0; length < Good.Length; length++)
            {
                yield return Good[..length];
            }

            yield break;
        }

        for (int i = 0; i < rounds; i++)
        {
            yield return kind switch
            {
                "random bytes" => RandomBytes(random, random.Next(0, 64)),
                "random bytes after a good header" => [.. "{\"version\":1,\"values\":{\""u8, .. RandomBytes(random, random.Next(0, 48))],
                "one byte of a good file changed" => WithOneByteChanged(random),
                _ => WithEscape(random),
            };
        }
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] WithOneByteChanged(Random random)
    {
        byte[] bytes = [.. Good];
        bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }

    private static byte[] WithEscape(Random random)
    {
        // Half the time just inside a key or a text, where an escape is read as a character.
        string text = Encoding.UTF8.GetString(Good);
        int at = random.Next(text.Length + 1);
        if (random.Next(2) == 0)
        {
            int quote = text.IndexOf('"', at == text.Length ? 0 : at);
            at = quote < 0 ? at : quote + 1;
        }

        return Encoding.UTF8.GetBytes(text.Insert(at, Escapes[random.Next(Escapes.Length)]));
    }
}
