using BenchmarkDotNet.Running;

namespace NightGym.Bench;

/// <summary>
/// "figures" prints the game's performance figures, one line each with its ratio; "start-game" and
/// "start-bare" are the child processes that figure's start measurement launches; anything else goes
/// to BenchmarkDotNet.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "figures":
                return Figures.Run(args.Skip(1).ToArray());
            case StartProbe.GameMode:
            case StartProbe.BareMode:
            case StartProbe.GymMode:
                return StartProbe.RunChild(args[0]);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
