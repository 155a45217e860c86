namespace BubbleGrove.Engine.Storage;

/// <summary>A notice for the player about the stores: the key of its text in the game's tables, and what fills its {0}.</summary>
public readonly record struct StoreNotice(string TextKey, string Argument = "");
