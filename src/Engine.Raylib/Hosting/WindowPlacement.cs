namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>Where the window stands and how big it is when not in full screen (window pixels), and whether it is in full screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen);
