/*
 * Opens a FilePreferenceStore on a file that the base class has just filled with the fuzzed bytes,
 * then reads a value, sets another and flushes. Parallel calls use separate files, one folder per
 * thread.
 */
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>The records file (the file store's one-line format) read from a real file, checked as the game checks it, and written back.</summary>
public sealed class RecordsFileTarget : StoreFileTarget
{
    public override string Name => "records-file";

    public override IReadOnlyList<string> Samples { get; } =
    [
        "LevelStar-1 : 3 : I ; LevelHighScore-1 : 4200 : I ; LevelUnlocked-2 : True : B ; LastVisitedLevel : 2 : I ; AudioEnable : False : B",
        "note : a\\;b\\:c\\\\d : S ; speed : 0.25 : F ; ticks : 9000000000 : L\r\n",
        "EndlessHighScore : 120 : I ; LevelStar-120 : 2 : I",
    ];

    public override IReadOnlyList<string> Words { get; } =
        [" ; ", " : ", ";", ":", "\\", "\\;", "\\:", "I", "B", "S", "F", "L", "Q", "True", "False", "LevelStar-", "LevelUnlocked-", "LastVisitedLevel", "1", "-5", "120", "121", "1000000", "NaN", "1e40", "\r\n", "\n", "\u00ff"];

    protected override string FileName => "progress.dat";

    protected override void Use(string path, StoreLoading loading)
    {
        var store = new FilePreferenceStore(path, loading);
        // The first sample stores this key with type I, and a mutation to S or B makes the read
        // meet another type.
        store.GetInt("LevelStar-1", 0);
        store.SetInt("LevelStar-2", 1);
        // Flushing here keeps the write inside the watched call, before the next input on this
        // thread overwrites the file.
        store.Flush();
    }
}
