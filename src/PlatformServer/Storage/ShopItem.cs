namespace BubbleGrove.PlatformServer.Storage;

/// <summary>Something the points exchange sells.</summary>
public sealed record ShopItem(string Id, string Name, string Description, int Cost);
