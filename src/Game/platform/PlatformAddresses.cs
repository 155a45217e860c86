using System.Globalization;
using System.Text;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The client's safe handling of addresses: values put into an address are URL-escaped, so no
/// page or server text can change what the address means, and addresses that pages hand over are
/// accepted only for https or the platform server's own origin.
/// </summary>
public static class PlatformAddresses
{
    /// <summary>Escapes a value for a query; an absent value is empty.</summary>
    public static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>Every pass in list order, each escaped and followed by a comma; empty without passes.</summary>
    public static string JoinPasses(IEnumerable<string>? passes)
    {
        var joined = new StringBuilder();
        foreach (string pass in passes ?? [])
        {
            joined.Append(Escape(pass)).Append(',');
        }
        return joined.ToString();
    }

    /// <summary>The platform's entry page for the game, the player's passes and whether the platform was opened before.</summary>
    public static string EntryUrl(Token token, bool openedBefore) =>
        string.Format(CultureInfo.InvariantCulture, NetworkPath.EnterWebUrl, Escape(FightGameData.gameId), JoinPasses(token.passList), Escape(token.lastPass), openedBefore ? 1 : 0);

    /// <summary>Origins whose pages may send messages: the two servers' and the packaged local pages.</summary>
    public static IEnumerable<string> TrustedPageOrigins()
    {
        foreach (string server in (string[])[NetworkPath.webServerUrl, NetworkPath.exchangeServerUrl])
        {
            if (Origin(server) is { } origin)
            {
                yield return origin;
            }
        }
        yield return "file://";
    }

    /// <summary>Whether an address a page handed over may reach a browser, a launcher or a file: https, or the platform server's origin.</summary>
    public static bool IsAllowedPageAddress(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.UserInfo.Length > 0 || address.Host.Length == 0)
        {
            return false;
        }
        return address.Scheme == Uri.UriSchemeHttps
            || string.Equals(address.GetLeftPart(UriPartial.Authority), Origin(NetworkPath.webServerUrl), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The address without its query and fragment, for logs (queries carry passes).</summary>
    public static string WithoutQuery(string? url)
    {
        url ??= "";
        int end = url.IndexOfAny(['?', '#']);
        return end >= 0 ? url[..end] : url;
    }

    private static string? Origin(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.GetLeftPart(UriPartial.Authority) : null;
}
