/*
 * Feeds 3000 inputs to each registered fuzz target and fails with the runner's exception text if
 * one got out of the handler. Console logging is a static switch, turned off for the length of
 * each test and on again in Dispose. A further test checks the target list itself.
 */
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Fuzz.Tests;

/// <summary>A short run of every fuzz target's inputs: no handler lets an exception out. The long run is bash tools/fuzz.sh.</summary>
public sealed class FuzzTargetTests : IDisposable
{
    private const int Inputs = 3000;

    public FuzzTargetTests() => Log.ConsoleEnabled = false;

    public void Dispose() => Log.ConsoleEnabled = true;

    /// <summary>
    /// Passes names rather than targets, so each case is a plain string in the test list; the test
    /// finds the target again by its name.
    /// </summary>
    public static TheoryData<string> Targets => [.. FuzzTarget.All.Select(target => target.Name)];

    [Theory]
    [MemberData(nameof(Targets))]
    public void Generated_and_mutated_inputs_never_escape_the_handler(string name)
    {
        var target = FuzzTarget.All.Single(t => t.Name == name);

        var result = new FuzzRunner(hangAfter: null).Run(target, Inputs);

        Assert.True(result.Exception is null, result.Exception);
        // The full count shows that the run did not stop early.
        Assert.Equal(Inputs, result.Inputs);
    }

    [Fact]
    public void Every_target_has_samples_and_words_to_work_from()
    {
        Assert.All(FuzzTarget.All, target => Assert.True(target.Samples.Count > 0 && target.Words.Count > 0, target.Name));
        // Names must be unique, or Single in the test above would throw.
        Assert.Equal(FuzzTarget.All.Count, FuzzTarget.All.Select(t => t.Name).Distinct().Count());
    }
}
