/*
 * Lists the types behind a scenario's allocations, from the runtime's own events. Run warms the
 * scenario up for 300 frames, switches AllocListener on only around the measured frames, then
 * prints the 25 types seen most often.
 */
using System.Diagnostics.Tracing;
using BubbleGrove.Bench.Scenarios;
using BubbleGrove.Engine.Hosting.Headless;
namespace BubbleGrove.Bench.Workloads;
internal sealed class AllocListener : EventListener
{
    public readonly Dictionary<string, long> Types = new();
    public bool On;
    protected override void OnEventSourceCreated(EventSource s)
    {
        if (s.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(s, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The runtime raises this event once per some amount of allocated memory, not per object,
        // so the counts are samples. The prefix match accepts names with a version suffix.
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick")) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string t = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
        // Events can arrive on other threads than the one stepping frames.
        lock (Types) Types[t] = Types.GetValueOrDefault(t) + 1;
    }
}
internal static class ProfileTemp
{
    public static int Run(BenchArguments a)
    {
        ScratchData.Configure();
        var scenario = ScenarioCatalog.Resolve(a);
        using var host = new HeadlessHost(540, 960);
        var runner = new ScenarioRunner(scenario, host, host.ScriptedInput);
        runner.Prepare(300);
        using var l = new AllocListener();
        l.On = true;
        for (int i = 0; i < a.Number("frames", 2400); i++) runner.Step();
        l.On = false;
        foreach (var kv in l.Types.OrderByDescending(k => k.Value).Take(25)) Console.WriteLine($"{kv.Value,6} {kv.Key}");
        return 0;
    }
}
