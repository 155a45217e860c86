using System.Collections.Concurrent;
using BubbleGrove.Engine.Web;
using PuppeteerSharp;

namespace BubbleGrove.PlatformServer.Tests.Support;

/// <summary>
/// Catches page messages the way the game's web view does: a script at document start cancels
/// navigations to the message scheme (Navigation API, target=_blank links, window.open) and hands
/// the address to a binding; the address is parsed by the engine's own message parser.
/// </summary>
public sealed class MessageCatcher
{
    private const string Binding = "bubblegroveMessage";

    private const string CatchScript = """
        (() => {
          const isMessage = url => String(url).toLowerCase().startsWith("bubblegrove:");
          const hand = url => window.bubblegroveMessage(String(url));
          if (window.navigation) {
            navigation.addEventListener("navigate", event => {
              if (isMessage(event.destination.url)) { event.preventDefault(); hand(event.destination.url); }
            });
          }
          const open = window.open;
          window.open = function (url, ...rest) { if (isMessage(url)) { hand(url); return null; } return open.call(window, url, ...rest); };
          document.addEventListener("click", event => {
            const link = event.target.closest && event.target.closest("a[target=_blank]");
            if (link && isMessage(link.href)) { event.preventDefault(); hand(link.href); }
          }, true);
        })();
        """;

    private readonly ConcurrentQueue<WebViewMessage> _messages = new();

    private MessageCatcher(IPage page) => Page = page;

    public IPage Page { get; }

    public static async Task<MessageCatcher> OpenAsync(IBrowser browser)
    {
        IPage page = await browser.NewPageAsync();
        // Touch on from the start, so the controls can be tapped as well as clicked.
        await page.SetViewportAsync(new ViewPortOptions { Width = BrowserFixture.Width, Height = BrowserFixture.Height, HasTouch = true });
        var catcher = new MessageCatcher(page);
        await page.ExposeFunctionAsync(Binding, (string address) =>
        {
            Assert.True(WebViewMessage.TryParse(address, out WebViewMessage message), address);
            catcher._messages.Enqueue(message);
            return true;
        });
        await page.EvaluateExpressionOnNewDocumentAsync(CatchScript);
        return catcher;
    }

    public void Clear() => _messages.Clear();

    /// <summary>Waits for the next message and makes sure no second one follows.</summary>
    public async Task<WebViewMessage> SingleAsync(string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (_messages.IsEmpty && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            await Task.Delay(25);
        }
        await Task.Delay(250);
        WebViewMessage[] messages = [.. _messages];
        _messages.Clear();
        Assert.True(messages.Length == 1, $"{what} sent {messages.Length} messages: {string.Join(", ", messages.Select(m => m.RawMessage))}");
        return messages[0];
    }
}
