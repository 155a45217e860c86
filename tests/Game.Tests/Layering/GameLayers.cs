namespace BubbleGrove.Game.Tests.Layering;

/// <summary>
/// The layers of the game assembly, lowest first. A type may use types of its own layer and of the
/// layers before it, never of a layer after it.
/// </summary>
public static class GameLayers
{
    private const string Game = "BubbleGrove.Game";

    public static readonly IReadOnlyList<GameLayer> Order =
    [
        new("data", $"{Game}.Data"),
        // Art paints from data alone, so every layer above may draw with it.
        new("art", $"{Game}.Art"),
        // Sound and tween helpers need only the engine; the board and the match use both.
        new("sound and tweens", $"{Game}.Audio", $"{Game}.Tweens"),
        new("board", $"{Game}.Board"),
        new("match", $"{Game}.Match"),
        // The bot plays a match as a player would, through the match's input; it needs no menu, page or scene.
        new("autoplay", $"{Game}.Autoplay"),
        new("ui", $"{Game}.UI"),
        new("platform and services", $"{Game}.Platform", $"{Game}.Services"),
        new("scenes", $"{Game}.Scenes"),
        // The native side: reached only by name through the plug-in bridge, so nothing in the game names it.
        new("plugins", $"{Game}.Plugins"),
        // Only the root namespace itself: a new folder must be given its place above.
        new("start-up", [Game], Exact: true),
    ];

    /// <summary>The position in <see cref="Order"/> of the layer holding <paramref name="typeName"/>, or null for a type outside the game's namespaces.</summary>
    public static int? RankOf(string typeName)
    {
        int dot = typeName.LastIndexOf('.');
        string space = dot < 0 ? "" : typeName[..dot];
        int best = 0;
        int? rank = null;
        for (int i = 0; i < Order.Count; i++)
        {
            int reach = Order[i].Reach(space);
            if (reach > best)
            {
                best = reach;
                rank = i;
            }
        }
        return rank;
    }

    /// <summary>Every reference that points from a lower layer to a higher one, as "from (layer) -> to (layer)".</summary>
    public static IReadOnlyList<string> WrongWay(IEnumerable<TypeReference> references) =>
    [
        .. references
            .Select(r => (r, from: RankOf(r.From), to: RankOf(r.To)))
            .Where(x => x.from is { } from && x.to is { } to && to > from)
            .Select(x => $"{x.r.From} ({Order[x.from!.Value].Name}) -> {x.r.To} ({Order[x.to!.Value].Name})"),
    ];
}
