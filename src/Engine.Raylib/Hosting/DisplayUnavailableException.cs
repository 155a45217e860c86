namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>No window can be shown here (no X display, or no OpenGL context on it).</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
