using Raylib_cs;

namespace BubbleGrove.Engine.Raylib.Audio;

/// <summary>One playing stream of a long clip; raylib loops it itself.</summary>
internal sealed record StreamVoice(Music Music, bool Loop);
