/*
 * Prints benchmark results to standard output in fixed-width columns and the invariant culture, so
 * lines align and decimals read alike under any locale; a missed target changes only the last word
 * of its line.
 */
using System.Globalization;

namespace NightGym.Bench;

/// <summary>One printed line: what was measured, its value, its ratio to its yardstick and the target for that ratio.</summary>
internal static class Figure
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Ratio(string name, double value, string unit, double ratio, string yardstick, double target)
    {
        // A NaN ratio, as empty samples give, fails this comparison and prints OVER.
        var verdict = ratio <= target ? "ok" : "OVER";
        Console.WriteLine(string.Format(Invariant, "{0,-44} {1,10:0.000} {2,-4} {3,7:0.00} x {4,-26} target <= {5:0.##} x  {6}",
            name, value, unit, ratio, yardstick, target, verdict));
    }

    public static void Amount(string name, double value, string unit, double target)
    {
        var verdict = value <= target ? "ok" : "OVER";
        Console.WriteLine(string.Format(Invariant, "{0,-44} {1,10:0.###} {2,-4} {3,38}target <= {4:0.##} {2}  {5}",
            name, value, unit, "", target, verdict));
    }

    public static void Note(string text) => Console.WriteLine("# " + text);
}
