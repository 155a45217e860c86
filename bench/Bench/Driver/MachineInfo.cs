/*
 * Describes the machine as name and value pairs for the report. Processor, memory and system come
 * from Linux's /proc and /etc text files; the rest comes from the runtime and the environment.
 * Where a file or a pattern is missing, the helpers return null and the caller puts a runtime
 * value or "unknown" in its place.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace BubbleGrove.Bench.Driver;

/// <summary>The machine a run was made on, as the report names it.</summary>
internal static partial class MachineInfo
{
    public static IReadOnlyList<(string Name, string Value)> Describe() =>
    [
        ("Processor", FirstMatch("/proc/cpuinfo", ModelName()) ?? RuntimeInformation.ProcessArchitecture.ToString()),
        ("Logical cores", Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture)),
        ("Memory", FirstMatch("/proc/meminfo", MemTotal()) is { } kib ? $"{long.Parse(kib, CultureInfo.InvariantCulture) / 1024 / 1024.0:F1} GiB" : "unknown"),
        ("System", $"{FirstMatch("/etc/os-release", PrettyName()) ?? RuntimeInformation.OSDescription}, kernel {ReadLine("/proc/sys/kernel/osrelease") ?? "unknown"}"),
        (".NET", RuntimeInformation.FrameworkDescription),
        ("Display", Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? $"X display {d} (Xvfb under tools/bench.sh), Mesa's software OpenGL" : "none"),
    ];

    private static string? FirstMatch(string path, Regex pattern)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        // Only the first match counts, which suits /proc/cpuinfo, where the model name is repeated
        // for each logical core.
        var match = pattern.Match(File.ReadAllText(path));
        return match.Success ? match.Groups[1].Value.Trim() : null;
    }

    private static string? ReadLine(string path) => File.Exists(path) ? File.ReadAllText(path).Trim() : null;

    [GeneratedRegex(@"^model name\s*:\s*(.+)$", RegexOptions.Multiline)]
    private static partial Regex ModelName();

    /// <summary>
    /// The captured figure is in kB and is divided by 1024 twice: 16384000 becomes 16000 MiB, then
    /// 15.6 GiB.
    /// </summary>
    [GeneratedRegex(@"^MemTotal:\s*(\d+) kB$", RegexOptions.Multiline)]
    private static partial Regex MemTotal();

    /// <summary>
    /// The quotes are optional and stay outside the captured group.
    /// </summary>
    [GeneratedRegex(@"^PRETTY_NAME=""?([^""\n]+)""?$", RegexOptions.Multiline)]
    private static partial Regex PrettyName();
}
