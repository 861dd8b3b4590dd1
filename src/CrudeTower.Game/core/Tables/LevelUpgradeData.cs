using System.Numerics;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Game.Core.Tables;

/// <summary>One row of the level table: the cumulative level money at which its level is reached.</summary>
public sealed class LevelUpgradeData
{
    private string? _levelCurrency = "0";
    private BigInteger? _threshold;

    /// <summary>A label only; no logic reads it.</summary>
    public string levelName { get; set; } = "Level xx";

    /// <summary>Decimal digit text of the threshold.</summary>
    public string levelCurrency
    {
        get => _levelCurrency ??= MoneyText.Digits(_threshold!.Value);
        set
        {
            _levelCurrency = value;
            _threshold = null;
        }
    }

    /// <summary>The threshold as an amount, parsed once (the table is checked at load, so this always parses).</summary>
    public BigInteger Threshold => _threshold ??= MoneyText.Parse(_levelCurrency, $"The level row \"{levelName}\"");

    /// <summary>A row made from its threshold; its text is written only if something asks for it.</summary>
    public static LevelUpgradeData FromThreshold(string levelName, BigInteger threshold) =>
        new() { levelName = levelName, _levelCurrency = null, _threshold = threshold };
}
