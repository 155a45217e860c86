/*
 * Collects the pieces of an interpolated string for Html.Of. The compiler picks an AppendFormatted
 * overload by each hole's static type, and that choice decides whether the hole is encoded.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>Interpolated-string handler of <see cref="Html"/>: literals as written, holes encoded.</summary>
[InterpolatedStringHandler]
public readonly struct HtmlBuilder
{
    private readonly StringBuilder _text;

    public HtmlBuilder(int literalLength, int formattedCount) => _text = new StringBuilder(literalLength + formattedCount * 16);

    public void AppendLiteral(string literal) => _text.Append(literal);

    public void AppendFormatted(Html markup) => _text.Append(markup.ToString());

    /// <summary>
    /// The hole's static type must be IEnumerable&lt;Html&gt; itself: an array or List&lt;Html&gt;
    /// would bind to the generic overload and be encoded.
    /// </summary>
    public void AppendFormatted(IEnumerable<Html> markup)
    {
        foreach (Html part in markup)
        {
            _text.Append(part.ToString());
        }
    }

    public void AppendFormatted<T>(T value) =>
        _text.Append(Html.Encode(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));

    public override string ToString() => _text.ToString();
}
