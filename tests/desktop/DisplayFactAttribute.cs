namespace NightGym.Tests.Desktop;

/// <summary>A fact that needs the tests' own virtual display (and, if asked, synthetic input on it); where none can be
/// started it is reported skipped with the reason, never passed.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool syntheticInput = false)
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
    }
}
