using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// One entry of the season's ranking, a rival or the player's own (type <see cref="EBotType.NONE"/>).
/// Its values live only in the store, keyed by name and decimal save index; the pictures are
/// looked up again on each launch.
/// </summary>
public sealed class BotLeaderboardData
{
    private readonly SavedPlayerData _save;

    public BotLeaderboardData(SavedPlayerData save, int saveIndex)
    {
        _save = save;
        this.saveIndex = saveIndex;
    }

    public int saveIndex { get; }

    public string? BotFlagSprite { get; set; }

    public string? BotAvatarSprite { get; set; }

    public string? BotFrameSprite { get; set; }

    public int BotLeaderboardStartRank { get => _save.GetInt(StoredKeys.BLDBotStartRank[saveIndex]); set => _save.SetInt(StoredKeys.BLDBotStartRank[saveIndex], value); }

    public int BotLeaderboardCurrentRank { get => _save.GetInt(StoredKeys.BLDBotCurrentRank[saveIndex]); set => _save.SetInt(StoredKeys.BLDBotCurrentRank[saveIndex], value); }

    public string BotFullName { get => _save.GetText(StoredKeys.BLDBotFullName[saveIndex]); set => _save.SetText(StoredKeys.BLDBotFullName[saveIndex], value); }

    public int BotFlagType { get => _save.GetInt(StoredKeys.BLDBotFlagType[saveIndex]); set => _save.SetInt(StoredKeys.BLDBotFlagType[saveIndex], value); }

    public int BotAvatarCategoryIndex { get => _save.GetInt(StoredKeys.BLDBotACI[saveIndex]); set => _save.SetInt(StoredKeys.BLDBotACI[saveIndex], value); }

    public int BotAvatarIndex { get => _save.GetInt(StoredKeys.BLDBotAI[saveIndex]); set => _save.SetInt(StoredKeys.BLDBotAI[saveIndex], value); }

    public int BotFrameCategoryIndex { get => _save.GetInt(StoredKeys.BLDBotFCI[saveIndex]); set => _save.SetInt(StoredKeys.BLDBotFCI[saveIndex], value); }

    public int BotFrameIndex { get => _save.GetInt(StoredKeys.BLDBotFI[saveIndex]); set => _save.SetInt(StoredKeys.BLDBotFI[saveIndex], value); }

    public EBotType BotType
    {
        get => _save.GetInt(StoredKeys.BLDBotType[saveIndex]) is var v && v > 0 && v < (int)EBotType.COUNT ? (EBotType)v : EBotType.NONE;
        set => _save.SetInt(StoredKeys.BLDBotType[saveIndex], (int)value);
    }

    /// <summary>Decimal text; a stored value that is no amount reads as 0 (logged).</summary>
    public string BotStartBalance { get => _save.GetText(StoredKeys.BotStartBalance[saveIndex]); set => _save.SetText(StoredKeys.BotStartBalance[saveIndex], value); }

    public string BotCurrentBalance { get => _save.GetText(StoredKeys.BotCurrentBalance[saveIndex]); set => _save.SetText(StoredKeys.BotCurrentBalance[saveIndex], value); }

    /// <summary>The last move: "+" or "-" and the whole percent, "0", or "--" before any.</summary>
    public string BotCurrentPercent { get => _save.GetText(StoredKeys.BotCurrentPercent[saveIndex]); set => _save.SetText(StoredKeys.BotCurrentPercent[saveIndex], value); }

    /// <summary>The current balance as an amount.</summary>
    public BigInteger CurrentBalance
    {
        get => _save.GetAmount(StoredKeys.BotCurrentBalance[saveIndex], "A rival's balance");
        set => BotCurrentBalance = MoneyText.Digits(value);
    }
}
