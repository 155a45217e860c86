using System.Text.RegularExpressions;

namespace BubbleGrove.Game.Tests.Layering;

/// <summary>
/// Reads the game's namespaces that each source file imports. Constants are copied into the code
/// that uses them, so a use of nothing but another layer's constants leaves no trace in the compiled
/// assembly; its using directive still shows it.
/// </summary>
public static partial class SourceNamespaceUses
{
    /// <summary>One reference per game namespace (or type, for a static or alias import) that a file under <paramref name="folder"/> imports, from the file's namespace and name.</summary>
    public static IReadOnlyList<TypeReference> Read(string folder, string prefix)
    {
        var found = new List<TypeReference>();
        foreach (var path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }
            string text = File.ReadAllText(path);
            if (FileNamespace().Match(text) is not { Success: true } space)
            {
                continue;
            }
            string from = $"{space.Groups[1].Value}.{Path.GetFileNameWithoutExtension(path)}";
            foreach (System.Text.RegularExpressions.Match import in Import().Matches(text))
            {
                string used = import.Groups["name"].Value;
                if (used == prefix || used.StartsWith(prefix + ".", StringComparison.Ordinal))
                {
                    bool type = import.Groups["static"].Success || import.Groups["alias"].Success;
                    found.Add(new TypeReference(from, type ? used : used + ".*"));
                }
            }
        }
        return found;
    }

    [GeneratedRegex(@"^namespace ([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"^using (?:(?<static>static )|(?<alias>\w+ = ))?(?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Import();
}
