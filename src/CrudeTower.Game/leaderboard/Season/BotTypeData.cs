using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// The stored behaviour of one rival type for the running season. It keeps no copy: every value
/// is read from and written to the store under the type's name followed by a suffix.
/// </summary>
public sealed class BotTypeData
{
    private readonly SavedPlayerData _save;
    private readonly StoredKey[] _keys;

    /// <summary>Reads a type record back from the store.</summary>
    public BotTypeData(SavedPlayerData save, EBotType botType)
    {
        _save = save;
        this.botType = botType;
        _keys = KeysOf(botType);
    }

    /// <summary>Stores a type record: its eight keys are deleted, then written.</summary>
    public BotTypeData(SavedPlayerData save, EBotType botType, SeasonTypeBehaviour behaviour, IntRange activeRange)
        : this(save, botType)
    {
        foreach (var key in _keys)
            save.DeleteKey(key);
        botProgressType = behaviour.ProgressType;
        beforeClimbSpeedMinPercent = behaviour.BeforeSpeed.Low;
        beforeClimbSpeedMaxPercent = behaviour.BeforeSpeed.High;
        afterClimbSpeedMinPercent = behaviour.AfterSpeed.Low;
        afterClimbSpeedMaxPercent = behaviour.AfterSpeed.High;
        activeRangeMinPercent = activeRange.Low;
        activeRangeMaxPercent = activeRange.High;
        MinusSpeed = behaviour.MinusSpeed;
    }

    public EBotType botType { get; }

    public EBotProgressType botProgressType
    {
        get => _save.GetInt(_keys[0]) is var v && v > 0 && v < (int)EBotProgressType.COUNT ? (EBotProgressType)v : EBotProgressType.NONE;
        set => _save.SetInt(_keys[0], (int)value);
    }

    public int beforeClimbSpeedMinPercent { get => _save.GetInt(_keys[1]); set => _save.SetInt(_keys[1], value); }

    public int beforeClimbSpeedMaxPercent { get => _save.GetInt(_keys[2]); set => _save.SetInt(_keys[2], value); }

    public int afterClimbSpeedMinPercent { get => _save.GetInt(_keys[3]); set => _save.SetInt(_keys[3], value); }

    public int afterClimbSpeedMaxPercent { get => _save.GetInt(_keys[4]); set => _save.SetInt(_keys[4], value); }

    public int activeRangeMinPercent { get => _save.GetInt(_keys[5]); set => _save.SetInt(_keys[5], value); }

    public int activeRangeMaxPercent { get => _save.GetInt(_keys[6]); set => _save.SetInt(_keys[6], value); }

    public bool MinusSpeed { get => _save.GetFlag(_keys[7]); set => _save.SetFlag(_keys[7], value); }

    private static StoredKey[] KeysOf(EBotType type)
    {
        var prefix = type.ToString();
        return new[] { "botPType", "bcsminp", "bcsmaxp", "acsminp", "acsmaxp", "arminp", "armaxp", "minusSpeed" }
            .Select(suffix => StoredKeys.Find(prefix + suffix) ?? throw new InvalidOperationException($"No stored key \"{prefix}{suffix}\""))
            .ToArray();
    }
}
