/*
 * Plays the game at random from a seed, then has it finished, and passes as long as nothing throws
 * on the way. Both tests go through Play, which owns one RandomPlay from start to disposal. The
 * long run takes its size from environment variables and returns at once when no seed count is
 * set.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace NightGym.Tests.Progress;

/// <summary>Seeded random play over the real scenes: a short run here, a long one with NIGHTGYM_RANDOM_PLAY_SEEDS=N
/// (NIGHTGYM_RANDOM_PLAY_STEPS, 10,000 by default; NIGHTGYM_RANDOM_PLAY_FIRST_SEED, 1000 by default, to replay one).</summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private static readonly Dictionary<string, (string View, int[] Answer)> Answers = PuzzleDocument.Answers();

    [Theory]
    [InlineData(1, 0.5, 900)]
    [InlineData(2, 0.15, 500)]
    [InlineData(3, 0.5, 900)]
    public void AShortRunKeepsTheWorldWhole(int seed, double solveShare, int steps) => Play(seed, solveShare, steps);

    [Fact]
    public void ALongRunKeepsTheWorldWholeWhenAsked()
    {
        var seeds = Number("NIGHTGYM_RANDOM_PLAY_SEEDS", 0);
        if (seeds == 0)
        {
            return;
        }
        var steps = Number("NIGHTGYM_RANDOM_PLAY_STEPS", 10_000);
        var escaped = 0;
        var first = Number("NIGHTGYM_RANDOM_PLAY_FIRST_SEED", 1000);
        for (var seed = first; seed < first + seeds; seed++)
        {
            // The share follows from the seed alone, so replaying one seed repeats its conditions:
            // 1000 gets 0.5, 1001 gets 0.2.
            escaped += Play(seed, seed % 2 == 0 ? 0.5 : 0.2, steps) ? 1 : 0;
        }
        output.WriteLine($"{seeds} seeds x {steps} steps: {escaped} escaped");
    }

    private bool Play(int seed, double solveShare, int steps)
    {
        using var play = new RandomPlay(seed, solveShare, Answers);
        play.Run(steps);
        // Read before FinishTheGame, so the result tells only what the random steps reached.
        var escapedOnItsOwn = play.Escaped;
        play.FinishTheGame();
        output.WriteLine($"seed {seed}: deepest goal {play.DeepestGoal}, most items held {play.MostItemsHeld}, escaped {escapedOnItsOwn}");
        return escapedOnItsOwn;
    }

    /// <summary>
    /// Unset, unparsable, zero and negative values all give the fallback, so a first seed of 0
    /// becomes 1000.
    /// </summary>
    private static int Number(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;
}
