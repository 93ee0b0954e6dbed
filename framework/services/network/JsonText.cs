using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvo;

/// <summary>Reads JSON that came from a server and may be anything at all.</summary>
static class JsonText
{
    /// <summary>The object that the text holds, or null when it holds none or a damaged one.</summary>
    public static JsonObject? ParseObject(string text)
    {
        try
        {
            // Nodes are decoded on first use; writing them out brings up a bad escape now rather than in a caller.
            var json = JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
            json?.ToJsonString();
            return json;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
