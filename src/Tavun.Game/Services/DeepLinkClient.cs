using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>
/// The deep-link service: the link the game was opened with comes from the command line ("--link URL") and is
/// handed to the callback given at start, in a later frame. Links are "tavun://PATH?QUERY" or
/// "https://DOMAIN/PATH?QUERY" on the game's link domain; "channel" and "feature" describe the link and every other
/// query parameter is a control parameter. Anything else reaches the callback as an error.
/// </summary>
public sealed class DeepLinkClient
{
    public const string Scheme = "tavun";
    public const string DomainSetting = "links.domain";
    public const string DefaultDomain = "tavun.app.link";

    private readonly CallbackQueue queue;
    private readonly string? link;
    private readonly string domain;

    public DeepLinkClient(CallbackQueue queue, string? link, string domain)
    {
        this.queue = queue;
        this.link = link;
        this.domain = domain;
    }

    /// <summary>Where the link callback writes; the headless host keeps standard output for its report.</summary>
    public TextWriter Output { get; set; } = Console.Out;

    public void InitSession(Action<LinkContent?, LinkProperties?, string?> callback)
    {
        var (content, properties, error) = Parse(link, domain);
        queue.Later(() => callback(content, properties, error));
    }

    /// <summary>Reads a link; no link gives empty properties, an unknown format gives only an error.</summary>
    public static (LinkContent? Content, LinkProperties? Properties, string? Error) Parse(string? link, string domain)
    {
        if (string.IsNullOrWhiteSpace(link))
        {
            return (null, new LinkProperties(string.Empty, string.Empty, new Dictionary<string, string>()), null);
        }

        if (!Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri)
            || !(uri.Scheme == Scheme || ((uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) && string.Equals(uri.Host, domain, StringComparison.OrdinalIgnoreCase))))
        {
            return (null, null, "unknown link format '" + Shown(link) + "' (expected " + Scheme + "://PATH?KEY=VALUE or https://" + domain + "/PATH?KEY=VALUE)");
        }

        var path = uri.Scheme == Scheme ? (uri.Host + uri.AbsolutePath).TrimEnd('/') : uri.AbsolutePath.Trim('/');
        var control = new Dictionary<string, string>(StringComparer.Ordinal);
        string channel = string.Empty, feature = string.Empty;
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            var key = Uri.UnescapeDataString((eq < 0 ? pair : pair[..eq]).Replace('+', ' '));
            var value = eq < 0 ? string.Empty : Uri.UnescapeDataString(pair[(eq + 1)..].Replace('+', ' '));
            switch (key)
            {
                case "channel":
                    channel = value;
                    break;
                case "feature":
                    feature = value;
                    break;
                default:
                    if (key.Length > 0)
                    {
                        control[key] = value;
                    }

                    break;
            }
        }

        // A name and password in a link are nobody's business here: they are dropped, never written out.
        var url = uri.UserInfo.Length == 0 ? uri.AbsoluteUri : uri.GetComponents(UriComponents.AbsoluteUri & ~UriComponents.UserInfo, UriFormat.UriEscaped);
        return (new LinkContent(url, path), new LinkProperties(channel, feature, control), null);
    }

    /// <summary>
    /// A link as a log line may show it: without the name and password of "scheme://user:password@host", control
    /// characters escaped (a newline would forge a line of its own), and cut to <see cref="ShownLength"/> characters.
    /// </summary>
    public static string Shown(string link) => PrintableText.Of(WithoutCredentials(link), ShownLength);

    public const int ShownLength = 200;

    private static string WithoutCredentials(string link)
    {
        var scheme = link.IndexOf("://", StringComparison.Ordinal);
        if (scheme <= 0)
        {
            return link;
        }

        // The authority runs from after "://" to the first '/', '?' or '#'; a name and password end at its last '@'.
        var start = scheme + 3;
        var end = link.IndexOfAny(['/', '?', '#'], start);
        if (end < 0)
        {
            end = link.Length;
        }

        var at = end > start ? link.LastIndexOf('@', end - 1, end - start) : -1;
        return at < 0 ? link : string.Concat(link.AsSpan(0, start), "…@", link.AsSpan(at + 1));
    }
}
