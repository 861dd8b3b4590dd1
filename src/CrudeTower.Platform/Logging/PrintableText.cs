using System.Globalization;
using System.Text;

namespace CrudeTower.Platform.Logging;

/// <summary>
/// Text made safe to print on a terminal or write to the log: control characters (escape
/// sequences that retitle or clear a terminal, carriage returns that overwrite a line) are
/// shown as "\xNN" instead of acting. Whatever a server sent passes through here first.
/// </summary>
public static class PrintableText
{
    /// <summary>
    /// <paramref name="text"/> with every control character written as "\xNN" (or "\uNNNN");
    /// with <paramref name="keepLineBreaks"/> line feeds and tabs stay, for multi-line messages
    /// of the program's own.
    /// </summary>
    public static string Of(string text, bool keepLineBreaks = false)
    {
        var first = FirstUnprintable(text, keepLineBreaks);
        if (first < 0)
            return text;
        var clean = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (!IsUnprintable(c, keepLineBreaks))
                clean.Append(c);
            else if (c <= 0xFF)
                clean.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            else
                clean.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }

        return clean.ToString();
    }

    private static int FirstUnprintable(string text, bool keepLineBreaks)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (IsUnprintable(text[i], keepLineBreaks))
                return i;
        }

        return -1;
    }

    private static bool IsUnprintable(char c, bool keepLineBreaks) =>
        char.IsControl(c) && !(keepLineBreaks && c is '\n' or '\t');
}
