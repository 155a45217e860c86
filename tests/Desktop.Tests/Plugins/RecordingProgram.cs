using System.Runtime.Versioning;
namespace BubbleGrove.Desktop.Tests.Plugins;

/// <summary>An executable script that writes each argument it was started with on a line of its own.</summary>
[SupportedOSPlatform("linux")]
public sealed class RecordingProgram
{
    public RecordingProgram(string folder, string name)
    {
        Path = System.IO.Path.Combine(folder, name);
        Output = Path + ".args";
        File.WriteAllText(Path, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{Output}'\n");
        File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Path { get; }

    public string Output { get; }

    /// <summary>The arguments of its run, once it has run; null if it did not run within a few seconds.</summary>
    public string[]? Arguments()
    {
        for (int i = 0; i < 250 && !File.Exists(Output); i++)
        {
            Thread.Sleep(20);
        }
        Thread.Sleep(50);
        return File.Exists(Output) ? File.ReadAllLines(Output) : null;
    }
}
