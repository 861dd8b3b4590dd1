using System.Globalization;
using CrudeTower.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

// Every IBenchmark in this assembly; `dotnet run -c Release --project bench/CrudeTower.Bench [name-filter] [--quick]`.
var filter = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
var quick = args.Contains("--quick");
var benches = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .Where(b => filter == null || b.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

foreach (var bench in benches)
{
    if (!bench.CanRun(out var reason))
    {
        Console.WriteLine($"{bench.Name,-42} skipped: {reason}");
        continue;
    }

    var result = BenchRunner.Measure(bench, warmup: quick ? 3 : 50, runs: quick ? 10 : 500);
    Console.WriteLine(BenchRunner.Format(result));
}
return 0;
