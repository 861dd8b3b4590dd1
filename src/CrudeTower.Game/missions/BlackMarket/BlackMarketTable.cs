/*
 * Turns the market's JSON table into item records at the panel's initialisation, checking the
 * whole table so that a bad one stops with a DesignTableException instead of reaching the price
 * and risk code.
 */
using System.Text.Json;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Missions.BlackMarket;

/// <summary>The black market's seven items (Content/Tables/black-market.json), in the order of their boosts.</summary>
public static class BlackMarketTable
{
    public const string File = "Tables/black-market.json";

    public static IReadOnlyList<BlackMarketItem> Load(IContentSource content) => Parse(content.ReadTable(File));

    public static IReadOnlyList<BlackMarketItem> Parse(string json)
    {
        if (!JsonReader.TryParse(json, out var root, out var error))
            throw new DesignTableException(File, null, error);
        var items = root["items"];
        // A missing or short list must fail here, since an item's position is its identity for the
        // buttons and the saved slots.
        if (items.Kind != JsonValueKind.Array || items.Count != BlackMarketBoost.Count)
            throw new DesignTableException(File, null, $"\"items\" must list {BlackMarketBoost.Count} items");
        var list = new List<BlackMarketItem>();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var risk = item["risk"].AsInt;
            var price = item["price"].AsInt;
            // Both ends are allowed. The handler charges balance × price / 100, so 20 on a balance
            // of 250,000 costs 50,000, and a price above 100 would exceed the balance.
            if (risk is < 0 or > 100 || price is < 0 or > 100)
                throw new DesignTableException(File, i, "risk and price are whole percents from 0 to 100");
            list.Add(new BlackMarketItem(risk, price, item["icon"].AsString, item["title"].AsString, item["description"].AsString));
        }

        return list;
    }
}
