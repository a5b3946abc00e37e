namespace NightGym.Tests.Desktop;

/// <summary>A fact that needs the tests' own virtual display (and, if asked, synthetic input on it); where none can be
/// started it is reported skipped with the reason, never passed.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <param name="tool">A program on the PATH the test also runs (such as "xprop").</param>
    public DisplayFactAttribute(bool syntheticInput = false, string? tool = null)
    {
        if (VirtualDisplay.Shared is not { } display)
        {
            // Where the window tests must run (CI), they run and fail on the missing display instead.
            if (Environment.GetEnvironmentVariable("NIGHTGYM_WINDOW_TESTS") != "required")
            {
                Skip = VirtualDisplay.Failure;
            }
        }
        else if (syntheticInput && !XTest.Available(display.Name))
        {
            Skip = "The display offers no synthetic input (libXtst and the XTEST extension are needed).";
        }
        else if (tool != null && VirtualDisplay.OnPath(tool) == null)
        {
            Skip = $"{tool} is not installed (Debian's x11-utils has it).";
        }
    }
}
