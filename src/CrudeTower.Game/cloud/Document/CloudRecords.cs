/*
 * Defines how each kind of list element in the cloud document maps to its game type and back.
 * Every definition has three parts that must agree: the field list, a lambda giving the values,
 * and a lambda rebuilding the item. Writing pairs field i with value i by position, while reading
 * looks values up by key, so a change of order must be made in both the field list and the values
 * array. CloudRows.Records takes one of these definitions and applies it to each element of a
 * list.
 */
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.LayoutEditor;
using static CrudeTower.Game.Cloud.Document.CloudShape;

namespace CrudeTower.Game.Cloud.Document;

/// <summary>The nested records of the document, each with its keys in the order they are written.</summary>
public static class CloudRecords
{
    /// <summary>
    /// Sixteen keys against sixteen values: indexes 0 to 5 are the first part, 6 to 11 the second,
    /// 12 to 15 the clock. Index 6, for example, writes DealKey_X_2 under "dk_x2". All but "st" are
    /// integers, so two values swapped in the array would still have the right shape and would only
    /// show up as wrong data after reading back.
    /// </summary>
    public static readonly CloudRecord<SpecialDealCloudData> Deal = new(
        new CloudField[]
        {
            new("dk_x1", Integer), new("lc_x1", Integer), new("bdc_x1", Integer), new("bdcl_x1", Integer), new("nacbdc_x1", Integer), new("nacbdcl_x1", Integer),
            new("dk_x2", Integer), new("lc_x2", Integer), new("bdc_x2", Integer), new("bdcl_x2", Integer), new("nacbdc_x2", Integer), new("nacbdcl_x2", Integer),
            new("st", Text), new("lnc", Integer), new("exp", Integer), new("cdexp", Integer),
        },
        d => new object[]
        {
            d.DealKey_X_1, d.LoopCount_X_1, d.BuyDealClick_X_1, d.BuyDealClickLevel_X_1, d.NACBuyDealClick_X_1, d.NACBuyDealClickLevel_X_1,
            d.DealKey_X_2, d.LoopCount_X_2, d.BuyDealClick_X_2, d.BuyDealClickLevel_X_2, d.NACBuyDealClick_X_2, d.NACBuyDealClickLevel_X_2,
            d.StartTime, d.LaunchCount, d.Expired, d.CoolDownExpired,
        },
        n => new SpecialDealCloudData
        {
            DealKey_X_1 = n["dk_x1"].AsInt, LoopCount_X_1 = n["lc_x1"].AsInt, BuyDealClick_X_1 = n["bdc_x1"].AsInt,
            BuyDealClickLevel_X_1 = n["bdcl_x1"].AsInt, NACBuyDealClick_X_1 = n["nacbdc_x1"].AsInt, NACBuyDealClickLevel_X_1 = n["nacbdcl_x1"].AsInt,
            DealKey_X_2 = n["dk_x2"].AsInt, LoopCount_X_2 = n["lc_x2"].AsInt, BuyDealClick_X_2 = n["bdc_x2"].AsInt,
            BuyDealClickLevel_X_2 = n["bdcl_x2"].AsInt, NACBuyDealClick_X_2 = n["nacbdc_x2"].AsInt, NACBuyDealClickLevel_X_2 = n["nacbdcl_x2"].AsInt,
            StartTime = n["st"].AsString, LaunchCount = n["lnc"].AsInt, Expired = n["exp"].AsInt, CoolDownExpired = n["cdexp"].AsInt,
        });

    /// <summary>A timed boost: the percent, then its expiry as day, month, year, hour, minute ("e"), second.</summary>
    public static readonly CloudRecord<CurrencyPercentData> Boost = new(
        new CloudField[] { new("p", Number), new("d", Integer), new("m", Integer), new("y", Integer), new("h", Integer), new("e", Integer), new("s", Integer) },
        b => new object[] { b.Percent, b.DateTimeData.day, b.DateTimeData.month, b.DateTimeData.year, b.DateTimeData.hour, b.DateTimeData.minute, b.DateTimeData.second },
        n => new CurrencyPercentData(n["p"].AsFloat,
            new DateTimeData(StoredDateTime.Build(n["d"].AsInt, n["m"].AsInt, n["y"].AsInt, n["h"].AsInt, n["e"].AsInt, n["s"].AsInt))));

    /// <summary>
    /// The record holds no identifier, so which territory an element belongs to follows only from
    /// its index in the list; reordering or filtering the list would move levels to other
    /// territories.
    /// </summary>
    public static readonly CloudRecord<SaveTerritoriesData> Territory = new(
        new CloudField[] { new("l", Integer), new("a", Integer) },
        t => new object[] { t.level, t.animation },
        n => new SaveTerritoriesData { level = n["l"].AsInt, animation = n["a"].AsInt });

    /// <summary>
    /// Same keys and shapes as Territory, so an element does not reveal its own kind; the top-level
    /// key whose row uses this record decides it.
    /// </summary>
    public static readonly CloudRecord<SaveCharacterData> Staff = new(
        new CloudField[] { new("l", Integer), new("a", Integer) },
        c => new object[] { c.level, c.animation },
        n => new SaveCharacterData { level = n["l"].AsInt, animation = n["a"].AsInt });

    /// <summary>
    /// "u" is carried as an integer and not reduced to true or false, so any stored number comes
    /// back unchanged.
    /// </summary>
    public static readonly CloudRecord<SaveAccessoryData> Decor = new(
        new CloudField[] { new("u", Integer), new("a", Integer) },
        a => new object[] { a.unlocked, a.animation },
        n => new SaveAccessoryData { unlocked = n["u"].AsInt, animation = n["a"].AsInt });

    /// <summary>An operation: "u" holds its level.</summary>
    public static readonly CloudRecord<SaveOperationData> Operation = new(
        new CloudField[] { new("u", Integer) },
        o => new object[] { o.level },
        n => new SaveOperationData { level = n["u"].AsInt });

    /// <summary>
    /// "u" is the unlocked value here, while the same key in Operation holds a level; the two
    /// records are not interchangeable although their shapes match.
    /// </summary>
    public static readonly CloudRecord<SaveFloorData> Floor = new(
        new CloudField[] { new("u", Integer) },
        f => new object[] { f.unlocked },
        n => new SaveFloorData { unlocked = n["u"].AsInt });

    /// <summary>
    /// "s" carries LayerValue. The positions are Number because they may have a fraction: 12.5 fits
    /// that shape, while Integer admits only whole numbers.
    /// </summary>
    public static readonly CloudRecord<EditLayoutMovableData> Placement = new(
        new CloudField[] { new("f", Integer), new("s", Integer), new("x", Number), new("y", Number) },
        p => new object[] { p.FlipValue, p.LayerValue, p.PositionX, p.PositionY },
        n => new EditLayoutMovableData { FlipValue = n["f"].AsInt, LayerValue = n["s"].AsInt, PositionX = n["x"].AsFloat, PositionY = n["y"].AsFloat });

    /// <summary>
    /// The two save-data texts pass through as opaque strings; nothing here parses them, so their
    /// inner format can change without touching this record.
    /// </summary>
    public static readonly CloudRecord<CharacterCloudData> Character = new(
        new CloudField[] { new("cen", Text), new("thsd", Text), new("tksd", Text) },
        c => new object[] { c.CharacterEditableName, c.ThinkingSaveData, c.TalkingSaveData },
        n => new CharacterCloudData { CharacterEditableName = n["cen"].AsString, ThinkingSaveData = n["thsd"].AsString, TalkingSaveData = n["tksd"].AsString });
}
