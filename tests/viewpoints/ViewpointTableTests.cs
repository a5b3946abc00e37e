using NightGym.Game.Viewpoints;

namespace NightGym.Tests.Viewpoints;

/// <summary>The camera manager's graph is the viewpoint table, every pose and arrow of it exactly.</summary>
public sealed class ViewpointTableTests
{
    /// <summary>Rows that were moved off the table to keep hit boxes inside the safe frame, before views were framed
    /// by placing the gym instead. Whoever puts a row back (moving the props around it) takes its name out here;
    /// a listed row that already matches fails the test, so this list only shrinks.</summary>
    private static readonly string[] StillToRestore = [];

    [Fact]
    public void EveryRowOfTheGraphIsTheTablesRow()
    {
        var table = ViewpointTable.Read();
        var graph = new CameraManager().Viewpoints;
        Assert.Equal(table.Select(r => r.Name).Order(StringComparer.Ordinal), graph.Keys.Order(StringComparer.Ordinal));

        var problems = new List<string>();
        foreach (var row in table)
        {
            var info = graph[row.Name];
            var actual = new ViewpointTable.Row(row.Name, info.Position, info.Rotate,
                info.MoveNames.Left, info.MoveNames.Right, info.MoveNames.Under);
            var pending = StillToRestore.Contains(row.Name);
            if (actual != row && !pending)
            {
                problems.Add($"{row.Name} is {Describe(actual)}, the table has {Describe(row)}");
            }
            else if (actual == row && pending)
            {
                problems.Add($"{row.Name} matches the table now: take it off the list of rows still to restore");
            }
        }
        problems.AddRange(StillToRestore.Where(n => !graph.ContainsKey(n)).Select(n => $"{n} is listed but is no viewpoint"));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static string Describe(ViewpointTable.Row r) =>
        $"at {r.Position} turned {r.Rotate}, arrows {r.Left ?? "—"} / {r.Right ?? "—"} / {r.Under ?? "—"}";
}
