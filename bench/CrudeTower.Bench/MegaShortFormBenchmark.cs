/*
 * Times only the formatting of a ready digit string; loading the tables and building the string
 * stay in Setup.
 */
using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;

namespace CrudeTower.Bench;

/// <summary>The short money notation of a 300-digit amount, as every income step and tap formats the balance.</summary>
public sealed class MegaShortFormBenchmark : IBenchmark
{
    private MoneyNotation? _notation;
    private string _digits = "";

    public string Name => "economy.mega-short-form-300-digits";

    public string Description => "MegaShortForm of a 300-digit amount";

    public void Setup()
    {
        var tables = DesignTables.Load(ContentFolder.Default);
        _notation = new MoneyNotation(tables.Suffixes, tables.Letters);
        // 7 × 10^299 has 300 digits; the addend fills the last nine, leaving 290 zeros after the
        // 7.
        _digits = MoneyText.Digits(BigInteger.Pow(10, 299) * 7 + BigInteger.Parse("123456789"));
    }

    public void Run()
    {
        // Checking the length uses the result and stops the benchmark if nothing was formatted.
        if (_notation!.MegaShortForm(_digits).Length == 0)
            throw new InvalidOperationException("The notation came back empty.");
    }
}
