/*
 * Splits the command line once, in the constructor, into a mode and a table of option texts, which
 * the lookup methods then read without changing it.
 */
using System.Globalization;

namespace BubbleGrove.Bench;

/// <summary>A command line of the form [MODE] [--name [value]]...; without a mode it is "run".</summary>
internal sealed class BenchArguments
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public BenchArguments(string[] args)
    {
        bool named = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal);
        Mode = named ? args[0] : "run";
        for (int i = named ? 1 : 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                throw new ArgumentException($"Expected an option, got \"{args[i]}\".");
            }
            // The next argument is the value only if it does not start with "--": "--quick
            // --report out.md" stores quick as "true" and report as "out.md". A repeated option
            // keeps its last value.
            bool hasValue = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            _values[args[i][2..]] = hasValue ? args[++i] : "true";
        }
    }

    public string Mode { get; }

    public string Text(string name, string fallback) => _values.GetValueOrDefault(name, fallback);

    public string? Text(string name) => _values.GetValueOrDefault(name);

    public int Number(string name, int fallback)
    {
        if (!_values.TryGetValue(name, out var text))
        {
            return fallback;
        }
        // NumberStyles.None admits digits only, so "-5" and " 5" are refused, as is an option
        // given without a value, stored as "true".
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
        {
            throw new ArgumentException($"--{name} expects a whole number (got \"{text}\").");
        }
        return value;
    }

    public bool Flag(string name) => _values.ContainsKey(name);
}
