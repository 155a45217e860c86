using BubbleGrove.Engine.Storage;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>The records file (the file store's one-line format) read from a real file, checked as the game checks it, and written back.</summary>
public sealed class RecordsFileTarget : FuzzTarget
{
    private static readonly StoreLoading GameLoading = new(Check: PlayerRecords.CheckLoaded);

    public override string Name => "records-file";

    public override IReadOnlyList<string> Samples { get; } =
    [
        "LevelStar-1 : 3 : I ; LevelHighScore-1 : 4200 : I ; LevelUnlocked-2 : True : B ; LastVisitedLevel : 2 : I ; AudioEnable : False : B",
        "note : a\\;b\\:c\\\\d : S ; speed : 0.25 : F ; ticks : 9000000000 : L\r\n",
        "EndlessHighScore : 120 : I ; LevelStar-120 : 2 : I",
    ];

    public override IReadOnlyList<string> Words { get; } =
        [" ; ", " : ", ";", ":", "\\", "\\;", "\\:", "I", "B", "S", "F", "L", "Q", "True", "False", "LevelStar-", "LevelUnlocked-", "LastVisitedLevel", "1", "-5", "120", "121", "1000000", "NaN", "1e40", "\r\n", "\n", "\u00ff"];

    public override void Feed(byte[] input)
    {
        string path = ScratchFolder.PathFor("progress.dat");
        File.WriteAllBytes(path, input);
        var store = new FilePreferenceStore(path, GameLoading);
        store.GetInt("LevelStar-1", 0);
        store.SetInt("LevelStar-2", 1);
        store.Flush();
    }

    public override void Close() => ScratchFolder.Clear();
}
