using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Art;

/// <summary>
/// Sprites that are drawn together, painted into one texture: all of them are painted (or read from
/// the art cache as one file) when the first is drawn.
/// </summary>
internal static class PaintedAtlas
{
    public static Sprite[] Pack(string name, IReadOnlyList<AtlasEntry> entries)
    {
        var atlas = new TextureAtlas([.. entries.Select(e => new AtlasPiece(e.Name, e.Width, e.Height, new Painting(e.Paint)))]);
        var texture = new Texture2D(atlas.width, atlas.height, new CachedArt(name, atlas), name);
        var sprites = new Sprite[entries.Count];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = new Sprite(texture, atlas.RectOf(i), entries[i].Pivot, entries[i].PixelsPerUnit, entries[i].Name);
        }
        return sprites;
    }
}
