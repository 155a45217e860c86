/*
 * Takes over the single static Log.Listener on construction and sets it to null on Dispose, so two
 * overlapping instances would not both collect.
 */
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Tests.Audio;

/// <summary>Collects the error lines logged while it is alive.</summary>
internal sealed class LoggedErrors : IDisposable
{
    public LoggedErrors()
    {
        Log.Listener = (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                Lines.Add(text);
            }
        };
    }

    public List<string> Lines { get; } = new();

    public void Dispose() => Log.Listener = null;
}
