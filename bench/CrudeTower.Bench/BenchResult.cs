/*
 * Carries one benchmark's summary, with times in milliseconds, from measuring to printing.
 */
namespace CrudeTower.Bench;

public sealed record BenchResult(string Name, string Description, int Runs, double MedianMs, double P99Ms, double MaxMs);
