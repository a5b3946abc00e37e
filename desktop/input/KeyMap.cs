/*
 * Holds two lookup tables between the game's keys and raylib's codes, filled once when the class
 * is initialised. InputReader uses Raylib to poll each key's state and FromRaylib to translate
 * queued presses. Build makes the first table from All, and Reverse inverts it, so the three
 * fields must keep their order.
 */
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The game's keys as raylib's.</summary>
internal static class KeyMap
{
    // Declared first: static fields initialise in order, and Build reads it.
    public static readonly Key[] All = Enum.GetValues<Key>();

    /// <summary>Indexed by <see cref="Key"/>.</summary>
    public static readonly KeyboardKey[] Raylib = Build();

    /// <summary>The game's key for a raylib key code, or -1; indexed by the code.</summary>
    public static readonly int[] FromRaylib = Reverse();

    /// <summary>
    /// The table ends at the highest mapped code, so callers must check the length before indexing,
    /// as InputReader does.
    /// </summary>
    private static int[] Reverse()
    {
        var max = 0;
        foreach (var k in Raylib)
        {
            max = Math.Max(max, (int)k);
        }
        var map = new int[max + 1];
        // Zero is a valid key index, so unmapped codes need -1.
        Array.Fill(map, -1);
        for (var i = 0; i < Raylib.Length; i++)
        {
            // Keys that share a code overwrite each other and the last wins. Those mapped to Null
            // meet in slot 0, which InputReader does not look up because code 0 ends its loop.
            map[(int)Raylib[i]] = i;
        }
        return map;
    }

    private static KeyboardKey[] Build()
    {
        // Sized by count but indexed by value, so Key's values must run from 0 without gaps.
        var map = new KeyboardKey[All.Length];
        foreach (var key in All)
        {
            // The range arms need both enums to list letters, digits and F-keys consecutively:
            // Digit7 becomes Zero + 7. A new key without an arm silently becomes Null.
            map[(int)key] = key switch
            {
                Key.Space => KeyboardKey.Space,
                Key.Enter => KeyboardKey.Enter,
                Key.Escape => KeyboardKey.Escape,
                Key.Backspace => KeyboardKey.Backspace,
                Key.Tab => KeyboardKey.Tab,
                Key.Delete => KeyboardKey.Delete,
                Key.Left => KeyboardKey.Left,
                Key.Right => KeyboardKey.Right,
                Key.Up => KeyboardKey.Up,
                Key.Down => KeyboardKey.Down,
                Key.Home => KeyboardKey.Home,
                Key.End => KeyboardKey.End,
                Key.LeftControl => KeyboardKey.LeftControl,
                Key.RightControl => KeyboardKey.RightControl,
                Key.LeftShift => KeyboardKey.LeftShift,
                Key.RightShift => KeyboardKey.RightShift,
                Key.LeftAlt => KeyboardKey.LeftAlt,
                Key.RightAlt => KeyboardKey.RightAlt,
                >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
                >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
                _ => KeyboardKey.Null,
            };
        }
        return map;
    }
}
