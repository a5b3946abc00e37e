/*
 * Compares the camera manager's viewpoints with the rows of ViewpointTable, names first and then
 * pose and arrows, and reports the differing rows together in one failure.
 */
using NightGym.Game.Viewpoints;

namespace NightGym.Tests.Viewpoints;

/// <summary>The camera manager's graph is the viewpoint table, every pose and arrow of it exactly.</summary>
public sealed class ViewpointTableTests
{
    [Fact]
    public void EveryRowOfTheGraphIsTheTablesRow()
    {
        var table = ViewpointTable.Read();
        var graph = new CameraManager().Viewpoints;
        // Equal name lists make the lookup below certain to succeed; a name standing twice in the
        // table fails here too, since graph keys are unique.
        Assert.Equal(table.Select(r => r.Name).Order(StringComparer.Ordinal), graph.Keys.Order(StringComparer.Ordinal));

        var problems = new List<string>();
        foreach (var row in table)
        {
            var info = graph[row.Name];
            var actual = new ViewpointTable.Row(row.Name, info.Position, info.Rotate,
                info.MoveNames.Left, info.MoveNames.Right, info.MoveNames.Under);
            // Record equality compares the floats without a tolerance.
            if (actual != row)
            {
                problems.Add($"{row.Name} is {Describe(actual)}, the table has {Describe(row)}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static string Describe(ViewpointTable.Row r) =>
        $"at {r.Position} turned {r.Rotate}, arrows {r.Left ?? "—"} / {r.Right ?? "—"} / {r.Under ?? "—"}";
}
