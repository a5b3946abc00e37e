/*
 * Finds the shortest chain of clicks between two viewpoints and performs it on a running game.
 * PathTo searches breadth first over the arrows of each viewpoint and the active look-closer
 * targets. GoTo asserts every step of that route, TryGoTo answers false where GoTo would fail, and
 * EnterAnswer uses GoTo before turning a lock's dials. The position is read from the shared
 * CameraManager instance, so the scene that holds it must be loaded first.
 */
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Tests.Progress;

/// <summary>Walks the camera to a viewpoint the way a player does: by clicking arrows and look-closer targets along
/// the shortest way.</summary>
internal static class ClickWalk
{
    /// <summary>Walks there when a way is open and on screen; false, wherever it stopped, when not.</summary>
    public static bool TryGoTo(HeadlessHost game, string view)
    {
        // The route is planned once, from what is active now. An empty route means the camera is
        // already there, and the loop is skipped.
        var path = PathTo(game.Host, view);
        if (path == null)
        {
            return false;
        }
        foreach (var step in path)
        {
            // An earlier click may have hidden a target that was active when the route was
            // planned.
            if (!step.ActiveInHierarchy || !game.Click(step))
            {
                return false;
            }
        }
        return CameraManager.Instance.CurrentPositionName == view;
    }

    public static void GoTo(HeadlessHost game, string view)
    {
        var manager = CameraManager.Instance;
        var path = PathTo(game.Host, view);
        Assert.True(path != null, $"no way from {manager.CurrentPositionName} to {view}");
        foreach (var step in path!)
        {
            Assert.True(game.Click(step), $"{step.Name} is not on screen at {manager.CurrentPositionName}");
        }
        Assert.Equal(view, manager.CurrentPositionName);
        game.Step();
    }

    /// <summary>Walks to a lock's view and clicks each of its dials round to its answer.</summary>
    public static void EnterAnswer(HeadlessHost game, string lockName, string view, int[] answer)
    {
        GoTo(game, view);
        // Found by type name, and Single throws unless exactly one such judge exists.
        var judge = game.Host.FindAll<Component>().Single(c => c.GetType().Name == "Judge" + lockName);
        // The judge's one field of dials, "Input{Lock}es" or "Input{Lock}s".
        var dials = (DialInput[])judge.GetType().GetFields().Single(f => f.FieldType.IsAssignableTo(typeof(DialInput[]))).GetValue(judge)!;
        Assert.Equal(answer.Length, dials.Length);
        for (var i = 0; i < dials.Length; i++)
        {
            // Clicks count from the dial's first picture, so the dials must be untouched since the
            // scene loaded. An answer of 2, 0, 3 means two clicks, none, then three.
            for (var n = 0; n < answer[i]; n++)
            {
                Assert.True(game.Click(dials[i].Object), $"dial {i} of {lockName} is not on screen at {view}");
            }
        }
    }

    /// <summary>
    /// Gives an empty list when the camera is already at the view and null when no way leads there.
    /// </summary>
    private static List<SceneObject>? PathTo(GameHost host, string view)
    {
        var manager = CameraManager.Instance;
        var moves = host.FindAll<TapCameraMove>().Where(m => m.Object.ActiveInHierarchy).ToList();
        // Maps each viewpoint reached to the one before it and the object to click there.
        var from = new Dictionary<string, (string Prev, SceneObject Click)>(StringComparer.Ordinal);
        var queue = new Queue<string>([manager.CurrentPositionName!]);
        // Holds the start from the beginning, so the start never gets a link in from, and the walk
        // back ends there.
        var seen = new HashSet<string>(queue, StringComparer.Ordinal);
        while (queue.TryDequeue(out var at))
        {
            if (at == view)
            {
                var path = new List<SceneObject>();
                // Follows the links from the goal back to the start, inserting each click at the
                // front. For A to B to C it meets the click for C first, then puts the one for B
                // before it.
                for (var v = at; from.TryGetValue(v, out var link); v = link.Prev)
                {
                    path.Insert(0, link.Click);
                }
                return path;
            }
            var links = manager.Viewpoints[at].MoveNames;
            // The same three cursor objects serve every viewpoint, so a route may hold one several
            // times and its clicks only make sense in order.
            var next = new List<(string?, SceneObject)>
            {
                (links.Left, manager.LeftCursor!), (links.Right, manager.RightCursor!), (links.Under, manager.UnderCursor!),
            };
            next.AddRange(moves.Where(m => m.EnableCameraPositionName == at).Select(m => (m.MovePositionName, m.Object)));
            foreach (var (to, click) in next)
            {
                // A null name means no arrow leads that way. Only the first link to reach a
                // viewpoint is kept, which is a shortest one; on a tie at one viewpoint, arrows
                // come before targets.
                if (to != null && seen.Add(to))
                {
                    from[to] = (at, click);
                    queue.Enqueue(to);
                }
            }
        }
        return null;
    }
}
