using BubbleGrove.Engine.Net;

namespace BubbleGrove.Game.Tests.Platform;

/// <summary>Real requests, finished before the test reads them: a file read for an answer, a refused connection for a network failure.</summary>
public static class FinishedRequest
{
    public static WebRequest Answering(HeadlessGame game, string body)
    {
        string file = Path.Combine(Path.GetTempPath(), $"bubblegrove-answer-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, body);
        try
        {
            return Finish(game, WebRequest.Get(new Uri(file).AbsoluteUri));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Port 9 on loopback has no listener here: the connection is refused and the answer is empty.</summary>
    public static WebRequest NetworkFailure(HeadlessGame game) => Finish(game, WebRequest.Get("http://127.0.0.1:9/user/getGameInitData"));

    /// <summary>The frame loop hands the finished request over on the main thread.</summary>
    private static WebRequest Finish(HeadlessGame game, WebRequest request)
    {
        request.Send();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!request.IsDone && DateTime.UtcNow < deadline)
        {
            game.Frames(1);
            Thread.Sleep(2);
        }
        Assert.True(request.IsDone);
        return request;
    }
}
