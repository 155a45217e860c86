using System.Numerics;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// One press or release as the window system reported it between two frames: the button index,
/// the key (a <see cref="Input.KeyCode"/>) or the finger id in <paramref name="Code"/>, and for a
/// finger where it was (viewport pixels, y up).
/// </summary>
public readonly record struct InputEdge(InputDevice Device, int Code, bool Pressed, Vector2 Position = default);
