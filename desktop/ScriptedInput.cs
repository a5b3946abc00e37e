using System.Globalization;
using NightGym.Platform;
using NightGym.Scenes;

namespace NightGym.Desktop;

/// <summary>Plays a small script of clicks, waits, viewpoints and screenshots, for showing states that need input.</summary>
/// <remarks>One command per line: "wait FRAMES", "click X Y" (canvas pixels of the 1280x720 reference),
/// "viewpoint NAME", "flag KEY VALUE" (writes the progress store), "show NAME"/"hide NAME" (the first object
/// of that name), "reload" (loads the scene again), "type TEXT" (typed into the focused field; "\n" breaks the
/// line), "hold KEY FRAMES" (a key held down through that many frames, "hold Space 3"), "press KEY" (one press, "press Escape"), "shot FILE.png", "tap NAME" (a click on
/// the centre of that UI element, or where that object's hit area is seen; "ROOT/NAME" looks only under that root);
/// "#" starts a comment. Paths are relative to the script's folder.</remarks>
internal sealed class ScriptedInput
{
    private readonly Queue<string[]> _steps;
    private readonly string _folder;
    private readonly Log _log;
    private int _waiting;
    private Key _heldKey;
    private int _heldFrames;

    private ScriptedInput(Queue<string[]> steps, string folder, Log log) => (_steps, _folder, _log) = (steps, folder, log);

    public bool IsDone => _steps.Count == 0 && _waiting == 0;

    public static ScriptedInput? Load(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Error($"no script at {path}");
            return null;
        }
        var steps = new Queue<string[]>();
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length > 0)
            {
                steps.Enqueue(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
        }
        return new ScriptedInput(steps, Path.GetDirectoryName(Path.GetFullPath(path))!, log);
    }

    /// <summary>Runs the commands due this frame, after the real input was read.</summary>
    public void Advance(GameHost host, InputState input)
    {
        if (_heldFrames > 0)
        {
            _heldFrames--;
            input.SetHeld(_heldKey, true);
        }
        if (_waiting > 0)
        {
            _waiting--;
            return;
        }
        while (_steps.TryDequeue(out var step))
        {
            switch (step[0])
            {
                case "wait" when step.Length == 2 && int.TryParse(step[1], CultureInfo.InvariantCulture, out var frames):
                    _waiting = Math.Max(0, frames - 1);
                    return;
                case "click" when step.Length == 3 && float.TryParse(step[1], CultureInfo.InvariantCulture, out var x)
                        && float.TryParse(step[2], CultureInfo.InvariantCulture, out var y):
                    input.AddClick(x, y);
                    // One click per frame: the next command waits for the next frame.
                    return;
                case "viewpoint" when step.Length == 2:
                    if (!SceneCatalog.ApplyStartViewpoint(host, step[1]))
                    {
                        _log.Error($"script: no viewpoint named '{step[1]}'");
                    }
                    break;
                case "flag" when step.Length == 3 && int.TryParse(step[2], CultureInfo.InvariantCulture, out var value):
                    host.Store.SetInt(step[1], value);
                    break;
                case "show" or "hide" when step.Length == 2:
                    // For looking at a state no flag of the running scene leads to yet.
                    var target = host.Roots.Select(r => r.Name == step[1] ? r : Find(r, step[1])).FirstOrDefault(o => o != null);
                    if (target == null)
                    {
                        _log.Error($"script: no object named '{step[1]}'");
                        break;
                    }
                    target.SetActive(step[0] == "show");
                    break;
                case "tap" when step.Length == 2:
                    if (TapPoint(host, step[1]) is not { } point)
                    {
                        _log.Error($"script: '{step[1]}' is not on screen");
                        break;
                    }
                    input.AddClick(point.X, point.Y);
                    return;
                case "reload" when host.SceneName != null:
                    host.LoadScene(host.SceneName);
                    return;
                case "type" when step.Length >= 2:
                    input.TypedText.Append(string.Join(' ', step[1..]).Replace("\\n", "\n", StringComparison.Ordinal));
                    return;
                case "hold" when step.Length == 3 && Enum.TryParse<Key>(step[1], out var key)
                        && int.TryParse(step[2], CultureInfo.InvariantCulture, out var heldFrames) && heldFrames > 0:
                    (_heldKey, _heldFrames) = (key, heldFrames - 1);
                    input.SetHeld(key, true);
                    break;
                case "press" when step.Length == 2 && Enum.TryParse<Key>(step[1], out var pressed):
                    input.SetPressed(pressed);
                    return;
                case "shot" when step.Length == 2:
                    host.SaveScreenshot(Path.GetFullPath(Path.Combine(_folder, step[1])));
                    // The shot is of this frame: what follows waits for the next one.
                    return;
                default:
                    _log.Error($"script: cannot read '{string.Join(' ', step)}'");
                    break;
            }
        }
    }

    private static System.Numerics.Vector2? TapPoint(GameHost host, string name)
    {
        // "Root/Name" looks only under that root, for names the 3D world also uses.
        var parts = name.Split('/');
        var under = parts.Length == 1 ? host.Roots : host.Find(parts[0]) is { } root ? [root] : [];
        var target = under.SelectMany(Descendants).FirstOrDefault(o => o.Name == parts[^1] && o.ActiveInHierarchy);
        if (target == null)
        {
            return null;
        }
        if (target.HasRect)
        {
            var r = target.WorldRect;
            return new(r.CenterX, r.CenterY);
        }
        return target.GetComponent<BoxCollider>() is { } box ? host.MainCamera?.WorldToCanvas(box.WorldCenter) : null;
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Children)
        {
            foreach (var o in Descendants(child))
            {
                yield return o;
            }
        }
    }

    private static SceneObject? Find(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if ((child.Name == name ? child : Find(child, name)) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
