using System.Text;
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Reads raylib's input of this frame into the game's <see cref="InputState"/>.</summary>
internal static class InputReader
{
    public static void Read(InputState input, Letterbox area)
    {
        var mouse = Raylib.GetMousePosition();
        var (x, y) = area.ToCanvas(mouse.X, mouse.Y);
        if (MouseButtonQueue.Installed)
        {
            MouseButtonQueue.Drain(input, area);
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.AddPointerEvent(true, x, y);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.AddPointerEvent(false, x, y);
        }
        // Hover follows where the pointer is now.
        input.PointerX = x;
        input.PointerY = y;

        var keys = KeyMap.Raylib;
        for (var i = 0; i < keys.Length; i++)
        {
            input.SetHeld((Key)i, Raylib.IsKeyDown(keys[i]));
            if (Raylib.IsKeyPressedRepeat(keys[i]))
            {
                input.SetPressed((Key)i);
            }
        }
        // raylib queues every press, so a key tapped and released within one frame still counts.
        var fromRaylib = KeyMap.FromRaylib;
        for (var code = (int)Raylib.GetKeyPressed(); code != 0; code = (int)Raylib.GetKeyPressed())
        {
            if (code < fromRaylib.Length && fromRaylib[code] >= 0)
            {
                input.SetPressed((Key)fromRaylib[code]);
            }
        }

        // Characters as the window system composed them, so an input method's Japanese arrives whole.
        for (var cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            AppendCodepoint(input.TypedText, cp);
        }

        var ctrl = input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl);
        if (ctrl && input.IsKeyPressed(Key.V))
        {
            var text = Raylib.GetClipboardText_();
            if (!string.IsNullOrEmpty(text))
            {
                input.PastedText = text;
            }
        }
    }

    private static void AppendCodepoint(StringBuilder into, int cp)
    {
        if (cp < 0x20 || cp > 0x10FFFF || cp is >= 0xD800 and <= 0xDFFF)
        {
            return;
        }
        if (cp < 0x10000)
        {
            into.Append((char)cp);
            return;
        }
        var v = cp - 0x10000;
        into.Append((char)(0xD800 + (v >> 10)));
        into.Append((char)(0xDC00 + (v & 0x3FF)));
    }
}
