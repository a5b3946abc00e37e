/*
 * Collects measured values and works out their statistics afresh at each read, giving NaN while
 * there are none.
 */
namespace NightGym.Bench;

/// <summary>Timings of repeated runs, in milliseconds, with the statistics the figures quote.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = new();

    public int Count => _values.Count;

    public void Add(double ms) => _values.Add(ms);

    public double Median => Quantile(0.5);

    public double Mean => _values.Count == 0 ? double.NaN : _values.Average();

    public double P99 => Quantile(0.99);

    public double Quantile(double q)
    {
        if (_values.Count == 0)
        {
            return double.NaN;
        }
        var sorted = _values.ToArray();
        Array.Sort(sorted);
        // Nearest rank, without averaging: the median of 4 values is index 2 - 1 = 1, the lower
        // middle.
        var index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
