/*
 * Opens a PreferenceStore on a file that the base class has just filled with the fuzzed bytes,
 * then reads one key and sets another. The file lies in a folder of the calling thread, so
 * parallel calls do not share it.
 */
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>The engine's JSON preference file read from a real file, checked as the game checks it, and written back.</summary>
public sealed class PreferencesJsonTarget : StoreFileTarget
{
    public override string Name => "preferences-json";

    public override IReadOnlyList<string> Samples { get; } =
    [
        "{\n  \"EachDayTime\": \"12/30/2026\",\n  \"EachDayBestScore\": 3100,\n  \"GameMusic\": \"True\"\n}",
        "{\"GameHighScore\": 2147483647, \"k\": \"\\u00e9\\ud83d\\ude00\"}",
        "\uFEFF{}",
    ];

    public override IReadOnlyList<string> Words { get; } =
        ["{", "}", "[", "]", ":", ",", "\"", "\\", "\\u", "\\ud800", "null", "true", "false", "1", "-1", "1e400", "2147483648", "\"GameMusic\"", "\"GameHighScore\"", " ", "\n", "/*", "\uFEFF"];

    protected override string FileName => "preferences.json";

    protected override void Use(string path, StoreLoading loading)
    {
        var store = new PreferenceStore(path, loading);
        // The key is also among the samples and words, so an input can hold it with a value that
        // is not a string.
        store.GetString("GameMusic");
        store.SetInt("GameHighScore", 5);
    }
}
