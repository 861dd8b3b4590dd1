/*
 * Pairs a preference with its kind, which the store base checks on each typed read; the factories
 * give the unused fields fixed values, so record equality rests on kind and value alone.
 */
namespace CrudeTower.Platform.Preferences;

/// <summary>One stored value: its kind and the value of that kind.</summary>
public readonly record struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public PreferenceKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    /// <summary>
    /// Null in default(PreferenceValue), which therefore does not equal FromInt(0), though both
    /// have kind Int and IntValue 0.
    /// </summary>
    public string StringValue { get; }

    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, 0f, "");

    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, 0, value, "");

    public static PreferenceValue FromString(string value) => new(PreferenceKind.String, 0, 0f, value);
}
