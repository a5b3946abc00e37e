using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;
using Xunit.Abstractions;

namespace NightGym.Tests.Gym;

/// <summary>Every view frames what it is for: its subject stands whole inside the safe rectangle, a close-up's subject
/// fills at least a third of it, and text a player must read there is at least 20 px high, in the fresh gym and in
/// the gym just before the escape; and in the latter, where every door and lid is open, nothing else stands in front
/// of more than a quarter of a subject.</summary>
/// <remarks>The full report of every view, passing or not, is written to the test's output
/// (<c>dotnet test --filter ViewSubjectTests --logger "console;verbosity=detailed"</c>).</remarks>
public sealed class ViewSubjectTests(ITestOutputHelper output)
{
    /// <summary>Views not framed yet. Whoever frames one takes it off (one view a line, so lists edited side by side
    /// merge); a listed view that passes fails the test, so this list only shrinks.</summary>
    private static readonly string[] StillToFrame =
    [
        // Entrance and hall.
        // Staff-room wall, staff room and its camera feeds.
        // Machine area.
        // Courtyard door, courtyard and washroom.
        // Views without arrows.
    ];

    private const string Fresh = "fresh", Late = "late";
    private const float MinTextHeight = 20f;
    private const float CloseUpShare = 1f / 3;

    /// <summary>How much of a subject something nearer may cover before the view counts as blocked.</summary>
    private const float MaxHidden = 0.25f;

    [Fact]
    public void EverySubjectIsWholeInSightAndLargeEnoughAtItsView()
    {
        var report = new Dictionary<string, Dictionary<string, SortedSet<string>>>(StringComparer.Ordinal);
        var declared = new HashSet<(string View, string Name)>();
        var seen = new HashSet<(string View, string Name)>();
        IReadOnlyList<string> views;
        using (var fresh = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name))
        {
            views = CameraManager.Instance.Viewpoints.Keys.ToList();
            foreach (var view in fresh.Host.FindAll<ViewSubjects>().SelectMany(s => s.Entries).Select(e => e.View).Where(v => !views.Contains(v)))
            {
                Add(report, view, "subjects are declared for a view the graph does not have", "both");
            }
            Measure(fresh, Fresh, report, declared, seen);
        }
        using (var late = new HeadlessHost(SceneCatalog.Create()))
        {
            foreach (var flag in LateGame.Flags)
            {
                late.Store.SetInt(flag, 1);
            }
            late.Load(GameScene.Name);
            Measure(late, Late, report, declared, seen);
        }
        foreach (var view in views.Where(v => !declared.Any(k => k.View == v)))
        {
            Add(report, view, "no subject is declared", "both");
        }

        var lines = new List<string>();
        foreach (var view in views.Concat(report.Keys.Except(views)))
        {
            if (report.TryGetValue(view, out var problems))
            {
                lines.Add(Describe(view, problems));
            }
        }
        output.WriteLine($"{views.Count(v => !report.ContainsKey(v))} of {views.Count} views framed in both gyms");
        output.WriteLine(string.Join("\n", lines));
        // Shown only between the two gyms (a screen mid-puzzle, what lies in a bag before it is taken): not measured.
        var unseen = declared.Except(seen).Select(d => $"{d.View}: {d.Name}").ToList();
        if (unseen.Count > 0)
        {
            output.WriteLine("shown in neither gym, so not checked:\n  " + string.Join("\n  ", unseen));
        }

        var unexpected = views.Concat(report.Keys.Except(views)).Where(v => report.ContainsKey(v) && !StillToFrame.Contains(v))
            .Select(v => Describe(v, report[v]));
        var framed = StillToFrame.Where(v => !report.ContainsKey(v))
            .Select(v => $"{v} is framed now (or no view): take it off the list of views still to frame");
        var failures = unexpected.Concat(framed).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void Measure(HeadlessHost headless, string world, Dictionary<string, Dictionary<string, SortedSet<string>>> report,
        HashSet<(string View, string Name)> declared, HashSet<(string View, string Name)> seen)
    {
        var host = headless.Host;
        var manager = CameraManager.Instance;
        var subjects = host.FindAll<ViewSubjects>();
        var safe = ScreenLayout.Safe;
        var meshes = host.FindAll<MeshRenderer>();
        foreach (var (view, info) in manager.Viewpoints)
        {
            manager.ChangeCameraPosition(view);
            headless.Step();
            var camera = host.MainCamera!;
            var m = info.MoveNames;
            var closeUp = m.Under != null && m.Left == null && m.Right == null;
            RectF? covered = null;
            // The view's subjects may stand in front of one another: a lid before its box, a stain over its mark.
            var alongside = ViewSubjects.All(subjects, view);
            foreach (var declaration in subjects)
            {
                foreach (var entry in declaration.Entries.Where(e => e.View == view))
                {
                    foreach (var name in entry.Objects.Concat(entry.Read).Distinct())
                    {
                        declared.Add((view, name));
                        SceneObject subject;
                        try
                        {
                            subject = declaration.Resolve(name);
                        }
                        catch (InvalidOperationException e)
                        {
                            Add(report, view, e.Message, world);
                            continue;
                        }
                        if (!subject.ActiveInHierarchy || SubjectBounds.Of(subject, camera) is not { } bounds)
                        {
                            continue;
                        }
                        var (rect, behind) = bounds;
                        seen.Add((view, name));
                        if (behind)
                        {
                            Add(report, view, $"{name} reaches behind the camera", world);
                            continue;
                        }
                        if (Overhang(rect, safe) is { Length: > 0 } cut)
                        {
                            Add(report, view, $"{name} is cut by the safe rectangle: {cut}", world);
                        }
                        if (world == Late && SubjectBounds.Hidden(subject, rect, camera, meshes, alongside) is { Share: > MaxHidden } hidden)
                        {
                            Add(report, view, $"{name} is {100 * hidden.Share:0}% hidden behind {hidden.By} (allowed {100 * MaxHidden:0}%)", world);
                        }
                        var inside = Clip(rect, safe);
                        covered = covered is { } c ? Union(c, inside) : inside;
                        if (entry.Read.Contains(name))
                        {
                            foreach (var (text, height) in SubjectBounds.TextHeights(subject, camera).Where(t => t.Height < MinTextHeight))
                            {
                                Add(report, view, $"「{Short(text)}」 on {name} is {height:0} px high (needs {MinTextHeight:0})", world);
                            }
                        }
                    }
                }
            }
            if (closeUp && covered is { } area && area.W * area.H < CloseUpShare * safe.W * safe.H)
            {
                Add(report, view, $"the close-up's subject covers {100 * area.W * area.H / (safe.W * safe.H):0}% of the safe rectangle "
                    + $"({area.W:0}x{area.H:0} px; needs {100 * CloseUpShare:0}%)", world);
            }
        }
    }

    /// <summary>How far the rectangle reaches past each side of the safe one, half a pixel allowed.</summary>
    private static string Overhang(RectF r, RectF safe)
    {
        var sides = new List<string>();
        void Side(float by, string where)
        {
            if (by > 0.5f)
            {
                sides.Add($"{by:0} px past the {where}");
            }
        }
        Side(safe.X - r.X, "left (side arrow)");
        Side(r.Right - safe.Right, "right (side arrow)");
        Side(safe.Y - r.Y, "top (banner)");
        Side(r.Bottom - safe.Bottom, "bottom (item bar)");
        return string.Join(", ", sides);
    }

    private static RectF Clip(RectF r, RectF to)
    {
        var x = Math.Max(r.X, to.X);
        var y = Math.Max(r.Y, to.Y);
        return new RectF(x, y, Math.Max(0, Math.Min(r.Right, to.Right) - x), Math.Max(0, Math.Min(r.Bottom, to.Bottom) - y));
    }

    private static RectF Union(RectF a, RectF b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new RectF(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    private static string Short(string text)
    {
        var line = text.Replace('\n', ' ');
        return line.Length <= 24 ? line : line[..22] + "…";
    }

    private static void Add(Dictionary<string, Dictionary<string, SortedSet<string>>> report, string view, string problem, string world)
    {
        if (!report.TryGetValue(view, out var problems))
        {
            report[view] = problems = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        }
        if (!problems.TryGetValue(problem, out var worlds))
        {
            problems[problem] = worlds = new SortedSet<string>(StringComparer.Ordinal);
        }
        worlds.Add(world);
    }

    private static string Describe(string view, Dictionary<string, SortedSet<string>> problems) =>
        view + ":\n" + string.Join("\n", problems.Select(p => $"  {p.Key} ({(p.Value.Count == 2 ? "both" : p.Value.Single())})"));
}
