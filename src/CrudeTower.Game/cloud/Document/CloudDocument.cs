using System.Globalization;
using System.Text;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Cloud.Document;

/// <summary>The document's text form: written without whitespace in key order, and read back only when the whole of it is sound.</summary>
public static class CloudDocument
{
    /// <summary>The largest document read; anything longer is refused before it is parsed.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// Writes a map, list or value as JSON text. Texts are escaped where JSON needs it (quote,
    /// backslash, control characters) and numbers that are not finite are written as 0, so the
    /// text always reads back. With <paramref name="addQuoteEscapes"/> the whole text is escaped
    /// once more, as a document held inside a JSON string.
    /// </summary>
    public static string Write(object data, bool addQuoteEscapes)
    {
        var text = new StringBuilder();
        Append(text, data);
        return addQuoteEscapes ? Escaped(text.ToString()) : text.ToString();
    }

    /// <summary>
    /// Reads a document; false with a message for the log when it is not a sound document (too
    /// large, not JSON, nested too deep, a key missing, a value of the wrong type or out of
    /// range), and then nothing is filled: <paramref name="data"/> is a fresh device's snapshot.
    /// </summary>
    public static bool TryRead(string text, out PlayerCloudData data, out string error)
    {
        data = new PlayerCloudData();
        // A character is at least one byte, so a text this long is too large before it is measured.
        if (text.Length > MaxBytes || Encoding.UTF8.GetByteCount(text) > MaxBytes)
        {
            error = $"the document is larger than {MaxBytes} bytes";
            return false;
        }

        if (!JsonReader.TryParse(text, out var node, out error) || !CloudDocumentCheck.IsSound(node, out error))
            return false;
        data = PlayerCloudData.FromJson(node);
        return true;
    }

    private static void Append(StringBuilder text, object? value)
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
                    AppendText(text, key);
                    text.Append(':');
                    Append(text, item);
                }

                text.Append('}');
                break;
            case string s:
                AppendText(text, s);
                break;
            case char c:
                AppendText(text, c.ToString());
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case float f:
                text.Append(float.IsFinite(f) ? f.ToString(CultureInfo.InvariantCulture) : "0");
                break;
            case double d:
                text.Append(double.IsFinite(d) ? d.ToString(CultureInfo.InvariantCulture) : "0");
                break;
            case System.Collections.IEnumerable list:
                text.Append('[');
                var firstItem = true;
                foreach (var item in list)
                {
                    if (!firstItem)
                        text.Append(',');
                    firstItem = false;
                    Append(text, item);
                }

                text.Append(']');
                break;
            case IFormattable number:
                text.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            case null:
                text.Append("null");
                break;
            default:
                AppendText(text, value.ToString() ?? "");
                break;
        }
    }

    private static void AppendText(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case < ' ': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }

        text.Append('"');
    }

    // Every quote becomes \" and every backslash \\, so that a text without either inside has only its quotes changed.
    private static string Escaped(string json) => json.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal);
}
