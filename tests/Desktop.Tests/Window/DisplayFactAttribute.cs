namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>A test that needs a real window; skipped where no X display is set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No X display: DISPLAY is not set (bash .ci/run starts Xvfb for these tests).";
        }
    }
}
