using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Audio;

/// <summary>
/// A long clip (music) kept as 16-bit PCM and decoded while it plays, instead of whole in the
/// device's 32-bit float format. Each voice is its own stream over the one copy of the data.
/// </summary>
internal sealed unsafe class StreamedClip : IDisposable
{
    private readonly byte* _wav;
    private readonly int _length;

    public StreamedClip(byte[] wav)
    {
        _length = wav.Length;
        _wav = (byte*)NativeMemory.Alloc((nuint)_length);
        wav.CopyTo(new Span<byte>(_wav, _length));
    }

    /// <summary>A new stream of the clip, or null when the device refuses one.</summary>
    public Music? OpenStream()
    {
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = LoadMusicStreamFromMemory((sbyte*)type, _wav, _length);
        }
        return IsMusicValid(music) ? music : null;
    }

    public void Dispose() => NativeMemory.Free(_wav);
}
