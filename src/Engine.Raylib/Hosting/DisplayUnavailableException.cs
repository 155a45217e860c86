namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>No window can be shown here (no X display, or no OpenGL context on it).</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message)
{
    /// <summary>The exit code of a run that could not open its window.</summary>
    public const int ExitCode = 2;
}
