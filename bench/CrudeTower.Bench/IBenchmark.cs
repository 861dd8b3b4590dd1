namespace CrudeTower.Bench;

/// <summary>One measurement: set up once, then time <see cref="Run"/> many times.</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>What one run does, for the report.</summary>
    string Description { get; }

    void Setup();

    void Run();

    void Teardown()
    {
    }
}
