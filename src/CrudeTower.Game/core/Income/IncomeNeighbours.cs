using System.Numerics;
using System.Runtime.CompilerServices;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Ledger;

namespace CrudeTower.Game.Core.Income;

/// <summary>
/// Who the income step tells about the new balance. A feature adds itself once, when it is
/// initialised, under its <see cref="IncomeStage"/>; every step then calls the stages in the
/// order of that enum, whatever order they were added in, and within one stage in the order of
/// adding. A neighbour that throws is logged and the others still run, so one faulty screen never
/// stops the income or the screens after it.
/// </summary>
public sealed class IncomeNeighbours
{
    private readonly List<Neighbour> _neighbours = new();

    // What a step walks: copied when a neighbour is added, so a neighbour added during a step
    // waits for the next one, and a step itself copies nothing.
    private Neighbour[] _calling = [];

    /// <summary>The stages and names of the neighbours, in calling order.</summary>
    public IReadOnlyList<(IncomeStage Stage, string Name)> Order => _neighbours.Select(n => (n.Stage, n.Name)).ToList();

    /// <summary>Adds <paramref name="onStep"/> to every income step, called with the balance at its turn.</summary>
    public void Add(IncomeStage stage, Action<BigInteger> onStep, [CallerArgumentExpression(nameof(onStep))] string name = "")
    {
        var at = _neighbours.FindLastIndex(n => n.Stage <= stage) + 1;
        _neighbours.Insert(at, new Neighbour(stage, name, onStep));
        _calling = _neighbours.ToArray();
    }

    /// <summary>One step: each neighbour whose stage is <paramref name="due"/>, in order, with the balance read at its turn.</summary>
    internal void Run(Func<BigInteger> balance, Func<IncomeStage, bool> due)
    {
        var calling = _calling;
        for (var i = 0; i < calling.Length; i++)
        {
            var neighbour = calling[i];
            if (!due(neighbour.Stage))
                continue;
            try
            {
                neighbour.OnStep(balance());
            }
            catch (Exception ex)
            {
                Log.Error(CurrencyHandler.Category, $"The income step's {neighbour.Stage} neighbour {neighbour.Name} failed", ex);
            }
        }
    }

    private sealed record Neighbour(IncomeStage Stage, string Name, Action<BigInteger> OnStep);
}
