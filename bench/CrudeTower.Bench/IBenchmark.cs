namespace CrudeTower.Bench;

/// <summary>One measurement: set up once, then time <see cref="Run"/> many times.</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>What one run does, for the report.</summary>
    string Description { get; }

    /// <summary>False, with the reason, where this machine cannot take the measurement.</summary>
    bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    void Setup();

    void Run();

    void Teardown()
    {
    }
}
