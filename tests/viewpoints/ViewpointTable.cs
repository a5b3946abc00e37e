/*
 * Turns the Markdown table of viewpoints, found under the test's output folder, into typed rows to
 * hold against the game's graph; Read picks the data lines, and Name and Vector convert their
 * cells.
 */
using System.Globalization;
using System.Numerics;

namespace NightGym.Tests.Viewpoints;

/// <summary>The rows of ViewpointTable.md, read as the camera manager's records.</summary>
internal static class ViewpointTable
{
    public sealed record Row(string Name, Vector3 Position, Vector3 Rotate, string? Left, string? Right, string? Under);

    public static IReadOnlyList<Row> Read()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "viewpoints", "ViewpointTable.md");
        var rows = new List<Row>();
        foreach (var line in File.ReadLines(path))
        {
            // Data rows open with a quoted name; a line that opens otherwise, such as a |---|
            // rule, is passed over.
            if (!line.StartsWith("| \"", StringComparison.Ordinal))
            {
                continue;
            }
            // The outer bars go first, or the split would add an empty cell at both ends and give
            // eight.
            var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            Assert.True(cells.Length == 6, $"not a row of six cells: {line}");
            rows.Add(new Row(Name(cells[0])!, Vector(cells[1]), Vector(cells[2]), Name(cells[3]), Name(cells[4]), Name(cells[5])));
        }
        return rows;
    }

    private static string? Name(string cell) => cell == "—" ? null : cell.Trim('"');

    private static Vector3 Vector(string cell)
    {
        var n = cell.Split(',').Select(v => float.Parse(v, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(n.Length == 3, $"not three numbers: {cell}");
        return new Vector3(n[0], n[1], n[2]);
    }
}
