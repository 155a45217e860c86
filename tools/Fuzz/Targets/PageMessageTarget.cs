/*
 * Decodes the bytes as UTF-8 and passes the string to WebViewMessage.TryParse, dropping both the
 * answer and the parsed message. A refused address is thus a normal outcome and an escaping
 * exception is the finding. The target keeps no state between calls, which may run on several
 * threads.
 */
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>A page's message address, as the web view parses it before the bridge sees it.</summary>
public sealed class PageMessageTarget : FuzzTarget
{
    public override string Name => "page-message";

    public override IReadOnlyList<string> Samples { get; } =
    [
        "bubblegrove://play?type=1&confId=7&iscup=no",
        "BubbleGrove://share?text=Hello%20world+again&url=https%3A%2F%2Fexample.test%2F#frag",
        "bubblegrove://advBox/?n=3&&=&x",
    ];

    public override IReadOnlyList<string> Words { get; } =
        ["bubblegrove://", "BUBBLEGROVE://", "play", "?", "&", "=", "#", "/", "%", "%2", "%20", "%zz", "%C3%A9", "%ED%A0%80", "%00", "+", "type", "confId", "1", "\u00e9", "\ud83d\ude00"];

    public override void Feed(byte[] input) => _ = WebViewMessage.TryParse(System.Text.Encoding.UTF8.GetString(input), out _);
}
