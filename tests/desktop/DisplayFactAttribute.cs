namespace NightGym.Tests.Desktop;

/// <summary>A fact that needs a display (and, if asked, synthetic input on it); without one it is reported skipped, never passed.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool syntheticInput = false)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: run under xvfb-run (see .ci/run).";
        }
        else if (syntheticInput && !XTest.Available())
        {
            Skip = "The display offers no synthetic input (libXtst and the XTEST extension are needed).";
        }
    }
}
