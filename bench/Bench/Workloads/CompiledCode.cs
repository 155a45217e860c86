using System.Reflection.PortableExecutable;

namespace BubbleGrove.Bench.Workloads;

/// <summary>Whether the game's code this process runs was compiled ahead of time, read from the assemblies themselves.</summary>
internal static class CompiledCode
{
    /// <summary>True when the engine's and the game's assemblies both carry code compiled ahead of time (a published build).</summary>
    public static bool AheadOfTime() =>
        Precompiled(typeof(Engine.Hosting.GameRuntime).Assembly.Location) && Precompiled(typeof(Game.GameBoot).Assembly.Location);

    private static bool Precompiled(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }
}
