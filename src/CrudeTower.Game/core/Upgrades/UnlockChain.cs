namespace CrudeTower.Game.Core.Upgrades;

/// <summary>
/// Chains the rows of an upgrade list in groups: rows are handed in table order, and each row's
/// predecessor group is the last complete group before it (empty for the first group). A row is
/// unlocked once every row of its predecessor group is complete.
/// </summary>
public sealed class UnlockChain<T>
{
    private readonly int _groupSize;
    private List<T> _predecessors = new();
    private List<T> _forming = new();
    private int _counter;

    public UnlockChain(int groupSize)
    {
        if (groupSize < 1)
            throw new ArgumentOutOfRangeException(nameof(groupSize), "A group holds at least one row.");
        _groupSize = groupSize;
    }

    /// <summary>A copy of the predecessor group of the row about to be added.</summary>
    public List<T> CurrentGroup => new(_predecessors);

    /// <summary>Counts <paramref name="row"/> into the forming group; a full group becomes the next rows' predecessors.</summary>
    public void Add(T row)
    {
        _counter++;
        if (_counter <= _groupSize)
            _forming.Add(row);
        if (_counter < _groupSize)
            return;
        _predecessors = _forming;
        _forming = new List<T>();
        _counter = 0;
    }
}
