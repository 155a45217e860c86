using System.Collections;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Tests.Storage;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tests.Net;

[Collection(EngineGlobalsCollection.Name)]
public sealed class TimedSequenceRequestTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    private sealed class Fetcher : Component
    {
        public string? Text;
        public int ResumedFrame = -1;
        public int ResumedThread;

        public IEnumerator Fetch(string url)
        {
            using var request = WebRequest.Get(url);
            yield return request.Send();
            Text = request.Text;
            ResumedFrame = Time.frameCount;
            ResumedThread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_sequence_waiting_on_a_request_resumes_on_the_main_thread_after_the_answer()
    {
        var game = new HeadlessGame();
        var fetcher = new GameObject("fetcher").AddComponent<Fetcher>();
        fetcher.StartCoroutine(fetcher.Fetch(_server.BaseUrl + "hello"));
        Assert.True(_server.Answered.Wait(TimeSpan.FromSeconds(10)));

        for (int i = 0; i < 600 && fetcher.ResumedFrame < 0; i++)
        {
            game.Frames(1);
            if (fetcher.ResumedFrame < 0)
            {
                Thread.Sleep(5);
            }
        }

        Assert.True(fetcher.ResumedFrame > 0);
        Assert.NotNull(fetcher.Text);
        Assert.Equal(Environment.CurrentManagedThreadId, fetcher.ResumedThread);
    }
}
