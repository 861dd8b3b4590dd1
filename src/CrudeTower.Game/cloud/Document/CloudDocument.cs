using System.Globalization;
using System.Text;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Cloud.Document;

/// <summary>The document's text form: written without whitespace in key order, and read back only when the whole of it is sound.</summary>
public static class CloudDocument
{
    /// <summary>The largest document read; anything longer is refused before it is parsed.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Writes a map, list or value as JSON text (with <paramref name="addQuoteEscapes"/> every quote written as \").</summary>
    public static string Write(object data, bool addQuoteEscapes)
    {
        var text = new StringBuilder();
        Append(text, data, addQuoteEscapes ? "\\\"" : "\"");
        return text.ToString();
    }

    /// <summary>
    /// Reads a document; false with a message for the log when it is not a sound document
    /// (not JSON, too large, too deep, a value of the wrong type), and then nothing is filled.
    /// </summary>
    public static bool TryRead(string text, out PlayerCloudData data, out string error)
    {
        data = new PlayerCloudData();
        if (Encoding.UTF8.GetByteCount(text) > MaxBytes)
        {
            error = $"the document is larger than {MaxBytes} bytes";
            return false;
        }

        if (!JsonReader.TryParse(text, out var node, out error))
            return false;
        data = PlayerCloudData.FromJson(node);
        return true;
    }

    private static void Append(StringBuilder text, object? value, string quote)
    {
        switch (value)
        {
            case IEnumerable<KeyValuePair<string, object>> map:
                text.Append('{');
                var first = true;
                foreach (var (key, item) in map)
                {
                    if (!first)
                        text.Append(',');
                    first = false;
                    text.Append(quote).Append(key).Append(quote).Append(':');
                    Append(text, item, quote);
                }
                text.Append('}');
                break;
            case string s:
                text.Append(quote).Append(s).Append(quote);
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case System.Collections.IEnumerable list:
                text.Append('[');
                var firstItem = true;
                foreach (var item in list)
                {
                    if (!firstItem)
                        text.Append(',');
                    firstItem = false;
                    Append(text, item, quote);
                }
                text.Append(']');
                break;
            case IFormattable number:
                text.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                text.Append(value);
                break;
        }
    }
}
