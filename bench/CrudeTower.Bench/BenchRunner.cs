/*
 * Takes a benchmark through setup, untimed runs, timed runs and teardown, then reduces the samples
 * to a result that Format lays out as one line.
 */
using System.Diagnostics;
using System.Globalization;

namespace CrudeTower.Bench;

/// <summary>Times each benchmark: warm-up runs, then measured runs; prints median, p99 and max.</summary>
public static class BenchRunner
{
    public static BenchResult Measure(IBenchmark bench, int warmup, int runs)
    {
        bench.Setup();
        try
        {
            for (var i = 0; i < warmup; i++)
                bench.Run();
            var samples = new double[runs];
            for (var i = 0; i < runs; i++)
            {
                var start = Stopwatch.GetTimestamp();
                bench.Run();
                samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            // Percentile and samples[^1] both need ascending order, and the last element exists
            // only when runs is at least 1.
            Array.Sort(samples);
            return new BenchResult(bench.Name, bench.Description, runs,
                Percentile(samples, 0.5), Percentile(samples, 0.99), samples[^1]);
        }
        finally
        {
            bench.Teardown();
        }
    }

    public static string Format(BenchResult r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.Name,-42} median {r.MedianMs,10:F4} ms   p99 {r.P99Ms,10:F4} ms   max {r.MaxMs,10:F4} ms   ({r.Runs} runs) {r.Description}");

    private static double Percentile(double[] sorted, double p)
    {
        // Nearest rank, made zero-based: 10 samples at 0.5 give index 4, and at 0.99 ceil(9.9) - 1
        // = 9, the maximum.
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
