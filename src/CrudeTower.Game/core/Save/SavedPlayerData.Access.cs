using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Game.Core.Save;

/// <summary>
/// Reads and writes of registered keys: the kind is checked, a missing key reads as the registered
/// default, and a key registered as flushing commits the store right after its write. A stored
/// value the game cannot have written (another kind, an integer outside the key's range) reads as
/// the default too, and is logged once per key so that the log keeps what was there.
/// </summary>
public sealed partial class SavedPlayerData
{
    // Returned by the store only when the key is missing or holds another kind; never a stored string.
    private static readonly string NoText = new('\0', 1);

    private readonly HashSet<string> _refusedKeys = new(StringComparer.Ordinal);
    private readonly HashSet<string> _cappedKeys = new(StringComparer.Ordinal);

    public int GetInt(StoredKey key)
    {
        var name = Of(key, StoredKind.Int);
        var fallback = (int)key.Default;
        var value = Store.GetInt(name, fallback);
        if (value == fallback)
        {
            CheckKind(key, fallback);
            return value;
        }

        if (key.Range is { } range && !range.Contains(value))
        {
            Refuse(key, $"holds {Number(value)}, outside the {range} the game can reach; it reads as {Number(fallback)}");
            return fallback;
        }

        return value;
    }

    public void SetInt(StoredKey key, int value)
    {
        if (IsCleared)
            return;
        Store.SetInt(Of(key, StoredKind.Int), value);
        Written(key);
    }

    /// <summary>True only when the stored integer is exactly 1.</summary>
    public bool GetFlag(StoredKey key)
    {
        var name = Of(key, StoredKind.Flag);
        var value = Store.GetInt(name);
        if (value == 0)
            CheckKind(key, 0);
        return value == 1;
    }

    public void SetFlag(StoredKey key, bool value)
    {
        if (IsCleared)
            return;
        Store.SetFlag(Of(key, StoredKind.Flag), value);
        Written(key);
    }

    public float GetFloat(StoredKey key)
    {
        var name = Of(key, StoredKind.Float);
        var fallback = (float)key.Default;
        var value = Store.GetFloat(name, fallback);
        if (value.Equals(fallback) && Store.GetFloat(name, fallback + 1f).Equals(fallback + 1f) && Store.HasKey(name))
            Refuse(key, $"holds {Found(name)}, not a number; it reads as {fallback.ToString(CultureInfo.InvariantCulture)}");
        return value;
    }

    public void SetFloat(StoredKey key, float value)
    {
        if (IsCleared)
            return;
        Store.SetFloat(Of(key, StoredKind.Float), value);
        Written(key);
    }

    public string GetText(StoredKey key)
    {
        var name = Of(key, StoredKind.Text);
        var value = Store.GetString(name, NoText);
        if (!ReferenceEquals(value, NoText))
            return value;
        if (Store.HasKey(name))
            Refuse(key, $"holds {Found(name)}, not text; it reads as \"{key.Default}\"");
        return (string)key.Default;
    }

    /// <summary>
    /// Writes text. An amount of more than <see cref="MoneyText.MaxDigits"/> digits is written as
    /// the largest amount a save holds (logged once per key), so that whatever play writes reads back.
    /// </summary>
    public void SetText(StoredKey key, string value)
    {
        if (IsCleared)
            return;
        var name = Of(key, StoredKind.Text);
        if (key.IsAmount && value != null && MoneyText.TooLong(value))
            value = HeldAtMaxAmount(key, value);
        Store.SetString(name, value!);
        Written(key);
    }

    /// <summary>
    /// An amount of money: text that is not an amount (also one of more than
    /// <see cref="MoneyText.MaxDigits"/> digits) or an amount below the key's range reads as 0, logged.
    /// </summary>
    public BigInteger GetAmount(StoredKey key, string what)
    {
        TryGetAmount(key, what, out var amount);
        return amount;
    }

    /// <summary>As <see cref="GetAmount"/>; false when the stored value was unusable and read as 0 (a missing key is usable: it reads as its default).</summary>
    public bool TryGetAmount(StoredKey key, string what, out BigInteger amount)
    {
        if (!key.IsAmount)
            throw new InvalidOperationException($"The stored key \"{key.Name}\" does not hold an amount");
        var text = GetText(key);
        if (!MoneyText.TryParse(text, out amount))
        {
            amount = MoneyText.Parse(text, what);
            return false;
        }

        if (key.Range is { } range && amount < range.Min)
        {
            Log.Error(Category, $"{what} holds {MoneyText.Digits(amount)}, which the game never reaches; it reads as 0");
            amount = BigInteger.Zero;
            return false;
        }

        return true;
    }

    private string HeldAtMaxAmount(StoredKey key, string value)
    {
        var negative = value.AsSpan().TrimStart().StartsWith("-");
        if (_cappedKeys.Add(key.Name))
            Log.Warning(Category, $"The amount written to \"{key.Name}\" has more than {MoneyText.MaxDigits} digits; the save holds {(negative ? "minus " : "")}{MoneyText.MaxDigits} nines instead");
        return negative ? "-" + MoneyText.MaxAmountDigits : MoneyText.MaxAmountDigits;
    }

    /// <summary>Whether the store holds the key (for a point in time: its day key).</summary>
    public bool HasKey(StoredKey key) =>
        Store.HasKey(key.Kind == StoredKind.DateTime ? key.Name + StoredKeys.DateTimeParts[0].Suffix : key.Name);

    /// <summary>Removes the key, so that it reads as its default again. Never flushes.</summary>
    public void DeleteKey(StoredKey key)
    {
        if (IsCleared)
            return;
        if (key.Kind != StoredKind.DateTime)
        {
            Store.DeleteKey(key.Name);
            return;
        }

        foreach (var (suffix, _) in StoredKeys.DateTimeParts)
            Store.DeleteKey(key.Name + suffix);
    }

    private static string Of(StoredKey key, StoredKind kind) =>
        key.Kind == kind ? key.Name : throw new InvalidOperationException($"The stored key \"{key.Name}\" holds a {key.Kind}, not a {kind}");

    private void Written(StoredKey key)
    {
        if (key.Flushes)
            FlushStore();
    }

    // An integer read that gave the default: either the stored value is the default, or the key is missing or of another kind.
    private void CheckKind(StoredKey key, int fallback)
    {
        var name = key.Name;
        var other = fallback == int.MaxValue ? fallback - 1 : fallback + 1;
        if (Store.GetInt(name, other) == other && Store.HasKey(name))
            Refuse(key, $"holds {Found(name)}, not an integer; it reads as {Number(fallback)}");
    }

    private void Refuse(StoredKey key, string what)
    {
        if (_refusedKeys.Add(key.Name))
            Log.Error(Category, $"The stored value \"{key.Name}\" {what}");
    }

    // What a key of an unexpected kind holds, for the log; long text is cut.
    private string Found(string name)
    {
        var text = Store.GetString(name, NoText);
        if (!ReferenceEquals(text, NoText))
            return "the text \"" + MoneyText.Excerpt(text) + "\"";
        if (Store.GetInt(name, 0) == Store.GetInt(name, 1))
            return "the integer " + Number(Store.GetInt(name));
        return "the number " + Store.GetFloat(name).ToString(CultureInfo.InvariantCulture);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
