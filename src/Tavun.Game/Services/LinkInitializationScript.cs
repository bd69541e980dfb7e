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

        return "Deeplink params : " + JsonSerializer.Serialize(content, LinkJson.Default.LinkContent) + JsonSerializer.Serialize(properties, LinkJson.Default.LinkProperties);
    }
}

/// <summary>The link's records written by generated code, which the natively compiled game needs.</summary>
[JsonSerializable(typeof(LinkContent))]
[JsonSerializable(typeof(LinkProperties))]
internal sealed partial class LinkJson : JsonSerializerContext;
