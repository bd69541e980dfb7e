using System.Text.Json;
using System.Text.Json.Serialization;
using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>Starts the deep-link session with the boot; the link's parameters are only written out.</summary>
public sealed class LinkInitializationScript : Component
{
    public override void Start() => Runtime.Current.Services.Get<DeepLinkClient>()?.InitSession(CallbackWithLinkObject);

    public void CallbackWithLinkObject(LinkContent? content, LinkProperties? properties, string? error)
    {
        var line = Describe(content, properties, error);
        if (line is null)
        {
            return;
        }

        Runtime.Current.Log("deeplink: " + line);
        var output = Runtime.Current.Services.Get<DeepLinkClient>()?.Output ?? Console.Out;
        output.WriteLine(line);
    }

    /// <summary>The line a link produces: its error, its parameters, or nothing when it carries none.</summary>
    public static string? Describe(LinkContent? content, LinkProperties? properties, string? error)
    {
        if (error is not null)
        {
            return "Error : " + error;
        }

        if (properties is null || properties.ControlParams.Count == 0)
        {
            return null;
        }

        // JSON escapes every control character; a link of many kilobytes is still cut to a line a log can hold.
        return PrintableText.Of("Deeplink params : " + JsonSerializer.Serialize(content, LinkJson.Default.LinkContent) + JsonSerializer.Serialize(properties, LinkJson.Default.LinkProperties), MaxLine);
    }

    /// <summary>The longest parameters line written; a usual link's is a tenth of it.</summary>
    public const int MaxLine = 1000;
}

/// <summary>The link's records written by generated code, which the natively compiled game needs.</summary>
[JsonSerializable(typeof(LinkContent))]
[JsonSerializable(typeof(LinkProperties))]
internal sealed partial class LinkJson : JsonSerializerContext;
