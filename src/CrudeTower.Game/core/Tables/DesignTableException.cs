namespace CrudeTower.Game.Core.Tables;

/// <summary>A design table breaks a rule the game relies on; the message names the file and, where it applies, the row (counted from 0).</summary>
public sealed class DesignTableException : Exception
{
    public DesignTableException(string file, int? row, string problem)
        : base(row is { } r ? $"Design table {file}, row {r}: {problem}" : $"Design table {file}: {problem}")
    {
        File = file;
        Row = row;
        Problem = problem;
    }

    public string File { get; }

    public int? Row { get; }

    public string Problem { get; }
}
