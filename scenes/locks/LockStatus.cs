using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Locks;

/// <summary>A lock's status window: 「ロック中」 until the lock opens, then 「ロック解除」 in green, from then on and after
/// every load. It follows the lock's open collider, which its judge shows at the opening and again at scene start.</summary>
/// <remarks>It only tells open from shut: a wrong answer changes nothing in it.</remarks>
internal static class LockStatus
{
    /// <summary>Places the window, facing the viewer of the parent's local -Z, at <paramref name="at"/>.</summary>
    /// <remarks>Without <paramref name="locked"/> nothing shows while shut, and the green window covers what lies beneath.</remarks>
    public static void Build(SceneObject parent, string name, Vector3 at, Vector2 size, SceneObject openCollider, bool locked = true)
    {
        var open = Decal(parent, name + "StatusOpen", at - new Vector3(0, 0, 0.002f), size.X, size.Y, 0,
            Window(PictureWords.Unlocked, size, Color4.Hex(0x0f3d1f), Color4.Hex(0x6dff9f)), unlit: true).Hide();
        SceneObject[] shut = locked
            ? [Decal(parent, name + "StatusLocked", at, size.X, size.Y, 0, Window(PictureWords.Locked, size, Color4.Hex(0x2a1414), Color4.Hex(0xff6b5e)), unlit: true)]
            : [];
        Follow(openCollider, [open], shut);
    }

    /// <summary>Shows and hides objects the first time the open collider is shown, after whatever it swaps already.</summary>
    public static void Follow(SceneObject openCollider, SceneObject[] shown, SceneObject[] hidden)
    {
        var swap = openCollider.GetComponent<ShowWithThis>() ?? openCollider.AddComponent<ShowWithThis>();
        swap.Shown = [.. swap.Shown, .. shown];
        swap.Hidden = [.. swap.Hidden, .. hidden];
    }

    /// <summary>Drawn 128 px high and as wide as the window's shape, so the text keeps its proportions.</summary>
    private static Picture Window(Phrase phrase, Vector2 size, Color4 background, Color4 ink)
    {
        var w = (int)MathF.Round(128 * size.X / size.Y);
        return new Picture(w, 128, background) { Name = $"lock-status:{phrase.Key}:{w}" }.Worded(p =>
        {
            p.RectOutline(4, 4, w - 8, 120, 8, ink.WithAlpha(0.5f));
            // The lamp and the words as one group in the middle; Japanese takes a square a letter, other letters less.
            var text = phrase.Text;
            var words = Math.Min(StringTable.Language == StringTable.Japanese ? text.Length * 80f : (float)Sketch.TextWidth(text, 76) + 8, w - 100);
            var left = (w - words - 70) / 2;
            p.Circle(left + 26, 64, 22, ink).Words(phrase, left + 70, 0, words, 128, 76, ink, TextAlign.MiddleLeft);
        });
    }
}
