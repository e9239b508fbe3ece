using Raylib_cs;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Input;

/// <summary>The letter keys, which the player may choose as the tap key.</summary>
internal static class LetterKeys
{
    /// <summary>Each letter's raylib key beside the engine's, neither repeating while held.</summary>
    public static readonly (KeyboardKey Raylib, Key Engine, bool Repeats)[] Map = Build();

    private static (KeyboardKey, Key, bool)[] Build()
    {
        var map = new (KeyboardKey, Key, bool)[26];
        for (int i = 0; i < map.Length; i++)
        {
            map[i] = ((KeyboardKey)((int)KeyboardKey.A + i), (Key)((int)Key.A + i), false);
        }

        return map;
    }
}
