/*
 * Guards the game's layer order: a type may use its own layer and those below it, not those above.
 * Uses are gathered twice, from the compiled assembly through AssemblyTypeReferences and from
 * using directives through SourceNamespaceUses, and GameLayers.WrongWay filters both lists down to
 * the references that point up. The remaining tests pin the ranking those two checks rest on:
 * which layer a name gets, which names get none, and how a wrong reference is worded.
 */
namespace BubbleGrove.Game.Tests.Layering;

public class LayeringTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test, and the assembly then
    /// needs reading only once.
    /// </summary>
    private static readonly IReadOnlyList<TypeReference> GameReferences = AssemblyTypeReferences.Read(typeof(GameBoot).Assembly.Location);

    [Fact]
    public void Every_reference_inside_the_game_points_to_its_own_layer_or_one_below()
    {
        var wrong = GameLayers.WrongWay(GameReferences);

        Assert.True(wrong.Count == 0, $"{wrong.Count} reference(s) point up the layers (from -> to):\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void No_source_file_imports_a_namespace_of_a_layer_above_its_own()
    {
        var wrong = GameLayers.WrongWay(SourceNamespaceUses.Read(GameSourceFolder(), "BubbleGrove.Game"));

        Assert.True(wrong.Count == 0, $"{wrong.Count} import(s) point up the layers (file -> imported):\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Every_game_namespace_belongs_to_a_layer()
    {
        // RankOf takes a full type name, so an invented type T is appended to each namespace.
        // OfType drops the null namespace of types declared outside any namespace.
        var loose = typeof(GameBoot).Assembly.GetTypes()
            .Select(t => t.Namespace)
            .OfType<string>()
            .Where(space => space.StartsWith("BubbleGrove.Game", StringComparison.Ordinal) && GameLayers.RankOf(space + ".T") is null)
            .Distinct()
            .ToList();

        Assert.Empty(loose);
    }

    /// <summary>
    /// The closest namespace decides: Board.Bubble is "board", while GameBoot, straight under the
    /// root, is "start-up".
    /// </summary>
    [Theory]
    [InlineData("BubbleGrove.Game.Board.Bubble", "board")]
    [InlineData("BubbleGrove.Game.UI.Views.BaseView", "ui")]
    [InlineData("BubbleGrove.Game.Art.Sound.Music.Tune", "art")]
    [InlineData("BubbleGrove.Game.GameBoot", "start-up")]
    [InlineData("BubbleGrove.Game.Services.AdsManager", "platform and services")]
    [InlineData("BubbleGrove.Game.Platform.SDKManager", "platform and services")]
    [InlineData("BubbleGrove.Game.Plugins.Adverts.AdvertStage", "plugins")]
    public void A_type_belongs_to_the_layer_of_its_closest_namespace(string typeName, string layer) =>
        Assert.Equal(layer, GameLayers.Order[GameLayers.RankOf(typeName)!.Value].Name);

    /// <summary>
    /// GameExtras shares the root's letters but is another namespace. Network does lie under the
    /// root, yet must not fall back to the root's own layer.
    /// </summary>
    [Theory]
    [InlineData("<PrivateImplementationDetails>")]
    [InlineData("System.Runtime.CompilerServices.NullableAttribute")]
    [InlineData("BubbleGrove.GameExtras.Thing")]
    [InlineData("BubbleGrove.Game.Network.Client")]
    public void Types_outside_the_layers_namespaces_have_no_layer(string typeName) =>
        Assert.Null(GameLayers.RankOf(typeName));

    [Fact]
    public void A_reference_up_the_order_is_reported_with_both_types_and_layers()
    {
        // One reference up, one down, one within a layer and one to a type without a layer; just
        // the first may be reported.
        var references = new[]
        {
            new TypeReference("BubbleGrove.Game.Board.Bubble", "BubbleGrove.Game.Match.GameplayController"),
            new TypeReference("BubbleGrove.Game.Match.GameplayController", "BubbleGrove.Game.Board.Bubble"),
            new TypeReference("BubbleGrove.Game.Board.Bubble", "BubbleGrove.Game.Board.BoardGrid"),
            new TypeReference("BubbleGrove.Game.Board.Bubble", "<PrivateImplementationDetails>"),
        };

        Assert.Equal(
            ["BubbleGrove.Game.Board.Bubble (board) -> BubbleGrove.Game.Match.GameplayController (match)"],
            GameLayers.WrongWay(references));
    }

    /// <summary>src/Game of the checkout these tests were built from.</summary>
    private static string GameSourceFolder()
    {
        // Climbs from the test binaries to the folder that holds the solution file. Parent is null
        // above the drive's root, which ends the loop and fails the assert below.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "BubbleGrove.slnx")))
        {
            folder = folder.Parent;
        }
        Assert.True(folder is not null, "the tests run outside the checkout, so the game's sources cannot be read");
        return Path.Combine(folder.FullName, "src", "Game");
    }
}
