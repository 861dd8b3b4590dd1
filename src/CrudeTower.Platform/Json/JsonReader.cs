using System.Text.Json;
using System.Text.Json.Nodes;

namespace CrudeTower.Platform.Json;

/// <summary>Parses JSON text into a <see cref="JsonValue"/> tree.</summary>
public static class JsonReader
{
    /// <summary>Parses <paramref name="text"/>; throws <see cref="FormatException"/> naming the fault when it is not JSON.</summary>
    public static JsonValue Parse(string text) =>
        TryParse(text, out var value, out var error) ? value : throw new FormatException(error);

    /// <summary>Parses <paramref name="text"/>; on failure returns false, <see cref="JsonValue.Empty"/> and a message for the log.</summary>
    public static bool TryParse(string? text, out JsonValue value, out string error)
    {
        value = JsonValue.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }

        try
        {
            var node = JsonNode.Parse(text);
            // Objects are built lazily; walking the tree now makes faults such as a repeated key show here, not on a later read.
            Touch(node);
            value = new JsonValue(node, exists: true);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            error = $"not valid JSON: {ex.Message}";
            return false;
        }
    }

    private static void Touch(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var member in obj)
                    Touch(member.Value);
                break;
            case JsonArray array:
                foreach (var element in array)
                    Touch(element);
                break;
        }
    }
}
