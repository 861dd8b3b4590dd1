using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Core.Tables;

/// <summary>
/// Reading one design table file: an array of row objects whose fields are checked as they are
/// read. Every failure throws <see cref="DesignTableException"/> naming the file, the row and the field.
/// </summary>
internal sealed class TableRows
{
    private readonly MoneyNotation? _notation;

    /// <param name="notation">Needed only by tables that hold amounts in the short notation.</param>
    public TableRows(string file, string json, MoneyNotation? notation = null)
    {
        File = file;
        _notation = notation;
        if (!JsonReader.TryParse(json, out var root, out var error))
            throw new DesignTableException(file, null, error);
        if (root.Kind != JsonValueKind.Array)
            throw new DesignTableException(file, null, "the top level must be an array of rows");
        for (var r = 0; r < root.Count; r++)
        {
            if (root[r].Kind != JsonValueKind.Object)
                throw new DesignTableException(file, r, "a row must be an object");
            Rows.Add(root[r]);
        }
    }

    public string File { get; }

    public List<JsonValue> Rows { get; } = new();

    public void RequireAtLeast(int rows, string why)
    {
        if (Rows.Count < rows)
            throw new DesignTableException(File, null, $"holds {Rows.Count} rows; it needs at least {rows} ({why})");
    }

    public string Text(JsonValue row, string field, int r)
    {
        var text = row[field].Kind == JsonValueKind.String ? row[field].AsString : null;
        if (string.IsNullOrWhiteSpace(text))
            throw new DesignTableException(File, r, $"\"{field}\" must be a non-empty text");
        return text;
    }

    /// <summary>A text field that may be empty.</summary>
    public string AnyText(JsonValue row, string field, int r) =>
        row[field].Kind == JsonValueKind.String
            ? row[field].AsString
            : throw new DesignTableException(File, r, $"\"{field}\" must be a text");

    public float FiniteNumber(JsonValue row, string field, int r)
    {
        var value = row[field];
        if (value.Kind != JsonValueKind.Number || !float.IsFinite((float)value.AsDouble))
            throw new DesignTableException(File, r, $"\"{field}\" must be a finite number");
        return (float)value.AsDouble;
    }

    public string OneOf(JsonValue row, string field, int r, IReadOnlyCollection<string> allowed)
    {
        var text = Text(row, field, r);
        if (!allowed.Contains(text))
            throw new DesignTableException(File, r, $"\"{field}\" is \"{text}\"; it must be one of {string.Join(", ", allowed)}");
        return text;
    }

    public bool Flag(JsonValue row, string field, int r) =>
        row[field].Kind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new DesignTableException(File, r, $"\"{field}\" must be true or false"),
        };

    public int Number(JsonValue row, string field, int r)
    {
        var value = row[field];
        if (value.Kind != JsonValueKind.Number || !int.TryParse(value.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new DesignTableException(File, r, $"\"{field}\" must be a whole number");
        return number;
    }

    /// <summary>
    /// An amount literal in the short notation ("60", "1.5K", "370KBB"): digits, at most as many
    /// decimals as its letters have zeros, then letters of the notation table. Returns the literal;
    /// <paramref name="minimum"/> is checked on the expanded amount.
    /// </summary>
    public string Amount(JsonValue row, string field, int r, BigInteger minimum, string? where = null)
    {
        var name = where == null ? $"\"{field}\"" : $"{where} \"{field}\"";
        var literal = row[field].Kind == JsonValueKind.String ? row[field].AsString : null;
        if (literal == null || !TryExpand(literal, out var amount))
            throw new DesignTableException(File, r, $"{name} must be an amount such as \"60\", \"1.5K\" or \"370KBB\"");
        if (amount < minimum)
            throw new DesignTableException(File, r, $"{name} is \"{literal}\"; it must be at least {MoneyText.Digits(minimum)}");
        return literal;
    }

    private bool TryExpand(string literal, out BigInteger amount)
    {
        var notation = _notation ?? throw new InvalidOperationException($"Reading amounts from {File} needs the notation tables.");
        amount = BigInteger.Zero;
        var i = 0;
        while (i < literal.Length && char.IsAsciiDigit(literal[i]))
            i++;
        if (i == 0)
            return false;
        var decimals = 0;
        if (i < literal.Length && literal[i] == '.')
        {
            i++;
            while (i < literal.Length && char.IsAsciiDigit(literal[i]))
            {
                i++;
                decimals++;
            }

            if (decimals == 0)
                return false;
        }

        // Every remaining character must be a notation letter, and the letters must carry at least as many zeros as there are decimals.
        var letters = literal[i..];
        foreach (var c in letters)
        {
            var one = c.ToString();
            if (char.IsAsciiDigit(c) || c == '.' || notation.ConvertToBigString(one) == one)
                return false;
        }

        var zeros = notation.ConvertToBigString("1" + letters).Length - 1;
        if (decimals > zeros)
            return false;
        return BigInteger.TryParse(notation.ConvertToBigString(literal), NumberStyles.None, CultureInfo.InvariantCulture, out amount);
    }
}
