using System.Text;

namespace BubbleGrove.Desktop.Plugins;

/// <summary>The keys of a desktop entry file's "[Desktop Entry]" group, and its Exec line split as the desktop entry format quotes it.</summary>
internal sealed class DesktopEntry
{
    /// <summary>Desktop entries are small; a larger file is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    private readonly Dictionary<string, string> _keys;

    private DesktopEntry(Dictionary<string, string> keys)
    {
        _keys = keys;
    }

    public static DesktopEntry Read(string path)
    {
        if (new FileInfo(path).Length > MaxBytes)
        {
            throw new IOException($"more than {MaxBytes} bytes");
        }
        return Parse(File.ReadAllText(path));
    }

    public static DesktopEntry Parse(string text)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        bool inMainGroup = false;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.StartsWith('['))
            {
                inMainGroup = line == "[Desktop Entry]";
                continue;
            }
            int equals = line.IndexOf('=');
            if (!inMainGroup || line.StartsWith('#') || equals <= 0)
            {
                continue;
            }
            keys.TryAdd(line[..equals].Trim(), line[(equals + 1)..].Trim());
        }
        return new DesktopEntry(keys);
    }

    public string? Get(string key) => _keys.GetValueOrDefault(key);

    /// <summary>
    /// The Exec line as a program and its arguments: double quotes group, a backslash inside them
    /// takes the next character as it is, "%%" is a percent sign and the other field codes drop out.
    /// Null when the line is missing or malformed (an open quote).
    /// </summary>
    public List<string>? ExecArguments()
    {
        if (Get("Exec") is not { Length: > 0 } exec)
        {
            return null;
        }
        var arguments = new List<string>();
        var current = new StringBuilder();
        bool quoted = false;
        bool any = false;
        for (int i = 0; i < exec.Length; i++)
        {
            char c = exec[i];
            if (quoted)
            {
                if (c == '"')
                {
                    quoted = false;
                }
                else if (c == '\\' && i + 1 < exec.Length)
                {
                    current.Append(exec[++i]);
                }
                else
                {
                    current.Append(c);
                }
                continue;
            }
            switch (c)
            {
                case '"':
                    quoted = true;
                    any = true;
                    break;
                case ' ' or '\t':
                    Flush();
                    break;
                case '%' when i + 1 < exec.Length:
                    if (exec[++i] == '%')
                    {
                        current.Append('%');
                        any = true;
                    }
                    break;
                default:
                    current.Append(c);
                    any = true;
                    break;
            }
        }
        if (quoted)
        {
            return null;
        }
        Flush();
        return arguments;

        void Flush()
        {
            if (any)
            {
                arguments.Add(current.ToString());
            }
            current.Clear();
            any = false;
        }
    }
}
