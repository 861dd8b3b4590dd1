namespace CrudeTower.Bench;

/// <summary>A measurement that reports its own lines, such as two frames timed in turn as a ratio.</summary>
public interface IComparison
{
    string Name { get; }

    bool CanRun(out string reason);

    void Run(bool quick, TextWriter output);
}
