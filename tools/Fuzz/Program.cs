/*
 * Reads the options, runs the chosen targets one after another through a single FuzzRunner and
 * writes a Markdown report under artifacts/fuzz in the current folder. An exception in one target
 * still lets the next ones run. A hang ends the process from the runner's timer callback, so
 * report.md is not written then and the hang file holds the details. The exit code is 0 when no
 * target failed, 1 after an exception or a hang and 2 for a bad command line.
 */
using System.Globalization;
using System.Text;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Fuzz;

// Fuzzes every registered target: bash tools/fuzz.sh [--count N] [--seed S] [--target NAME]...
long count = 1_000_000;
string? seed = null;
var names = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // NumberStyles.None takes digits alone, so "-5", "1,000" and "0" all fall through to the
        // usage text, as does an option with no value after it.
        case "--count" when i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out long n) && n > 0:
            count = n;
            i++;
            break;
        case "--seed" when i + 1 < args.Length:
            seed = args[++i];
            break;
        case "--target" when i + 1 < args.Length:
            names.Add(args[++i]);
            break;
        default:
            Console.Error.WriteLine($"Usage: fuzz [--count N] [--seed S] [--target NAME]...; the targets are: {string.Join(", ", FuzzTarget.All.Select(t => t.Name))}.");
            return 2;
    }
}

// Names must match exactly, case included, and are checked before the first run so that a misspelt
// one is reported at once.
var unknown = names.Where(name => FuzzTarget.All.All(t => t.Name != name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"Unknown target {string.Join(", ", unknown)}; the targets are: {string.Join(", ", FuzzTarget.All.Select(t => t.Name))}.");
    return 2;
}

// The handlers log every bad input they meet; millions of such lines would only slow the run.
Log.ConsoleEnabled = false;
string reportFolder = Path.Combine("artifacts", "fuzz");
Directory.CreateDirectory(reportFolder);
var report = new StringBuilder("| Target | Inputs | Seconds | Inputs/s | Peak working set (MB) | Exceptions | Hangs |\n|---|---|---|---|---|---|---|\n");
var runner = new FuzzRunner(TimeSpan.FromSeconds(10), hang =>
{
    string line = $"HANG in {hang.Target} after {hang.Inputs} inputs: {hang.Hang}";
    Console.WriteLine(line);
    File.WriteAllText(Path.Combine(reportFolder, $"hang-{hang.Target}.txt"), line + "\n");
    Environment.Exit(1);
});
bool clean = true;
foreach (var target in FuzzTarget.All.Where(t => names.Count == 0 || names.Contains(t.Name)))
{
    Console.WriteLine($"{target.Name}: {count} inputs…");
    var result = runner.Run(target, count, seed);
    clean &= result.Clean;
    if (result.Exception is not null)
    {
        Console.WriteLine($"EXCEPTION in {target.Name}:\n{result.Exception}");
        File.WriteAllText(Path.Combine(reportFolder, $"exception-{target.Name}.txt"), result.Exception + "\n");
    }
    // The floor of 0.001 s keeps the rate from dividing by zero. Hangs are a fixed 0 because a
    // target that hung never gets as far as its row.
    string row = string.Create(CultureInfo.InvariantCulture,
        $"| {result.Target} | {result.Inputs} | {result.Time.TotalSeconds:F1} | {result.Inputs / Math.Max(result.Time.TotalSeconds, 1e-3):F0} | {result.PeakWorkingSetBytes / 1e6:F0} | {(result.Exception is null ? 0 : 1)} | 0 |");
    Console.WriteLine(row);
    report.Append(row).Append('\n');
}

report.Append(CultureInfo.InvariantCulture, $"\nProcess peak working set: {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:F0} MB. An exception stops its target at the first one, shrunk to a small input; a hang (one call over 10 s) stops the run.\n");
File.WriteAllText(Path.Combine(reportFolder, "report.md"), report.ToString());
Console.WriteLine();
Console.Write(report);
return clean ? 0 : 1;
