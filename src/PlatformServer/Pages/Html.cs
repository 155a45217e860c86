using System.Text.Encodings.Web;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>
/// A piece of markup. Built from an interpolated string whose every hole is HTML-encoded unless it
/// is markup itself, so text from players or requests cannot change a page's structure.
/// </summary>
public readonly struct Html
{
    private readonly string? _value;

    private Html(string value) => _value = value;

    public static Html Empty => new("");

    public static Html Of(HtmlBuilder builder) => new(builder.ToString());

    public static string Encode(string text) => HtmlEncoder.Default.Encode(text);

    public override string ToString() => _value ?? "";
}
