using BubbleGrove.Engine.Storage;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>A store's file: the input is written to a real file, which a new store reads (checked as the game checks it) and writes back.</summary>
public abstract class StoreFileTarget : FuzzTarget
{
    private static readonly StoreLoading GameLoading = new(Check: PlayerRecords.CheckLoaded);

    /// <summary>The file's name in the scratch folder.</summary>
    protected abstract string FileName { get; }

    /// <summary>Opens the store on <paramref name="path"/>, reads from it and changes it.</summary>
    protected abstract void Use(string path, StoreLoading loading);

    public override void Feed(byte[] input)
    {
        string path = ScratchFolder.PathFor(FileName);
        File.WriteAllBytes(path, input);
        Use(path, GameLoading);
    }

    public override void Close() => ScratchFolder.Clear();
}
