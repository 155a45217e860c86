using Raylib_cs;

namespace BubbleGrove.Engine.Raylib.Audio;

/// <summary>One playing instance of a clip.</summary>
internal sealed record Voice(AudioClip Clip, Sound Sound, bool Loop);
