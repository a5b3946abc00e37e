namespace NightGym.Bench;

/// <summary>Every figure in one run: the headless ones always, the window's when a display is present.</summary>
internal static class Figures
{
    public static int Run(string[] args)
    {
        var quick = args.Contains("--quick");
        Figure.Note($"Release build: {!System.Diagnostics.Debugger.IsAttached && IsOptimised()}; ratios are taken in this one run");
        // Only the window's frame figures, or only the start figures: for a quick look at what one of them costs.
        var framesOnly = args.Contains("--frames");
        var startOnly = args.Contains("--start");
        if (!framesOnly && !startOnly)
        {
            HeadlessFigures.Run(quick);
        }
        if (args.Contains("--headless"))
        {
            return 0;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Figure.Note("no display: the window's figures need one (xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return 0;
        }
        if (!framesOnly)
        {
            StartProbe.Run(quick ? 3 : 5);
        }
        if (!startOnly)
        {
            DesktopFigures.Run(quick);
        }
        return 0;
    }

    private static bool IsOptimised()
    {
        var attribute = typeof(Figures).Assembly.GetCustomAttributes(typeof(System.Diagnostics.DebuggableAttribute), false)
            .OfType<System.Diagnostics.DebuggableAttribute>().FirstOrDefault();
        return attribute == null || !attribute.IsJITOptimizerDisabled;
    }
}
