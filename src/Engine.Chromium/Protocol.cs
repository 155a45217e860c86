using System.Text.Json;
using BubbleGrove.Engine.Logging;
using PuppeteerSharp;

namespace BubbleGrove.Engine.Chromium;

/// <summary>DevTools protocol calls with a time limit each: a hung renderer answers nothing.</summary>
internal static class Protocol
{
    public static async Task<JsonElement?> CallAsync(ICDPSession session, string method, object? args, TimeSpan timeout) =>
        await session.SendAsync(method, args).WaitAsync(timeout);

    /// <summary>Sends without waiting; a failure is logged unless the page is gone.</summary>
    public static void Fire(ICDPSession session, string method, object? args, TimeSpan timeout) =>
        _ = CallAsync(session, method, args, timeout).ContinueWith(
            t =>
            {
                if (!session.Detached)
                {
                    Log.Error($"Web view: {method} failed: {t.Exception?.GetBaseException().Message}");
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
}
