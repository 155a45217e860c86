namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>A table of cases that need a real window; skipped where no X display is set.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No X display: DISPLAY is not set (bash .ci/run starts Xvfb for these tests).";
        }
    }
}
