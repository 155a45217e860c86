namespace BubbleGrove.Engine.Web;

/// <summary>
/// A page's message: an address of the message scheme such as <c>bubblegrove://play?type=1&amp;confId=7</c>,
/// parsed into its name (the host part, case kept) and its query arguments (decoded).
/// </summary>
public sealed record WebViewMessage(string Path, IReadOnlyDictionary<string, string> Args, string RawMessage)
{
    public const string Scheme = "bubblegrove";

    /// <summary>Parses <paramref name="address"/>; false when it is not an address of the message scheme.</summary>
    public static bool TryParse(string address, out WebViewMessage message)
    {
        message = null!;
        string prefix = Scheme + "://";
        if (address is null || !address.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        string rest = address[prefix.Length..];
        int fragment = rest.IndexOf('#');
        if (fragment >= 0)
        {
            rest = rest[..fragment];
        }
        int query = rest.IndexOf('?');
        string path = (query >= 0 ? rest[..query] : rest).TrimEnd('/');
        var args = new Dictionary<string, string>(StringComparer.Ordinal);
        if (query >= 0)
        {
            foreach (string pair in rest[(query + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                int equals = pair.IndexOf('=');
                string key = Decode(equals >= 0 ? pair[..equals] : pair);
                string value = equals >= 0 ? Decode(pair[(equals + 1)..]) : "";
                args.TryAdd(key, value);
            }
        }
        message = new WebViewMessage(Uri.UnescapeDataString(path), args, address);
        return true;
    }

    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
