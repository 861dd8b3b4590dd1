using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Ledger;

/// <summary>
/// The amounts last written under their keys, so that an amount is turned into text and written
/// only when it changed, however often its owner asks.
/// </summary>
internal sealed class WrittenAmounts
{
    private readonly Dictionary<string, BigInteger> _written = new(StringComparer.Ordinal);

    public void WriteIfChanged(SavedPlayerData save, StoredKey key, BigInteger amount)
    {
        if (_written.TryGetValue(key.Name, out var last) && last == amount)
            return;
        Write(save, key, amount);
    }

    public void Write(SavedPlayerData save, StoredKey key, BigInteger amount)
    {
        save.SetText(key, MoneyText.Digits(amount));
        _written[key.Name] = amount;
    }
}
