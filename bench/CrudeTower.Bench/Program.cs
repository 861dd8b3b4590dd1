using System.Globalization;
using CrudeTower.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

// `dotnet run -c Release --project bench/CrudeTower.Bench [name-filter] [--quick]` runs every
// IBenchmark and IComparison in this assembly whose name contains the filter.
// `-- --reference-scene [FRAMES]` draws the raw raylib reference scene alone and prints its frame time;
// `-- --shots FOLDER` writes the window scenario's busy and idle frames as PNG files.
if (args.Length > 0 && args[0] == "--reference-scene")
    return ReferenceScene.RunStandalone(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300);
if (args.Length > 1 && args[0] == ScenarioShots.Option)
    return ScenarioShots.Write(args[1]);
if (args.Length > 2 && args[0] == IdleCpuComparison.ChildOption)
    return IdleCpuComparison.Play(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
if (args.Length > 1 && args[0] == PeakMemoryComparison.ChildOption)
    return PeakMemoryComparison.Play(int.Parse(args[1], CultureInfo.InvariantCulture));

var filter = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
var quick = args.Contains("--quick");
bool Wanted(string name) => filter == null || name.Contains(filter, StringComparison.OrdinalIgnoreCase);

var types = typeof(IBenchmark).Assembly.GetTypes().Where(t => t is { IsAbstract: false, IsInterface: false }).ToList();
var benches = types.Where(t => typeof(IBenchmark).IsAssignableFrom(t))
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .Where(b => Wanted(b.Name))
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();
var comparisons = types.Where(t => typeof(IComparison).IsAssignableFrom(t))
    .Select(t => (IComparison)Activator.CreateInstance(t)!)
    .Where(c => Wanted(c.Name))
    .OrderBy(c => c.Name, StringComparer.Ordinal)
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

foreach (var comparison in comparisons)
{
    if (!comparison.CanRun(out var reason))
    {
        Console.WriteLine($"{comparison.Name,-42} skipped: {reason}");
        continue;
    }
    Console.WriteLine($"{comparison.Name}:");
    comparison.Run(quick, Console.Out);
}
return 0;
