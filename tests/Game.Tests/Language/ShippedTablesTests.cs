/*
 * Holds the shipped language tables against English, against the source code and against what the
 * scenes show. The table tests load files through Shipped, while the scene and web tests open a
 * MenuRun and switch the language with Texts.Use. That choice is static, so those tests return to
 * English in a finally block, or a failed assertion would leave later tests in Chinese. The
 * key-usage test needs the repository on disk, which RepositoryRoot finds from the test's output
 * folder.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Tests.Menus;

namespace BubbleGrove.Game.Tests.Language;

/// <summary>The tables the game ships, against each other, against the code that uses them, and on screen.</summary>
public sealed class ShippedTablesTests
{
    // Texts on screen that are no language: numbers and times, the key of the frame-rate switch and its readout's unit.
    private static readonly string[] NonLanguageWords = ["F3", "FPS"];

    private static LanguageTable Shipped(InterfaceLanguage language) =>
        LanguageTable.Load(Path.Combine(Texts.Folder, language.Code + ".txt"));

    [Fact]
    public void Every_shipped_table_reads_without_an_error_and_holds_the_same_keys_as_English()
    {
        using var log = new LogCapture();
        var english = Shipped(InterfaceLanguage.English);

        foreach (var language in InterfaceLanguage.All)
        {
            var table = Shipped(language);
            // Entries whose placeholders differ are removed here, so they show up as missing keys
            // in the comparison below as well as in the log.
            table.DropMismatchedPlaceholders(english);
            Assert.Equal(english.Keys.Order(), table.Keys.Order());
        }
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Every_key_is_used_by_the_code()
    {
        // Searches source text, so a key counts as used only where it stands whole between quotes.
        // A key put together from parts at run time would be reported as unused.
        string sources = string.Join("\n", Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));

        var unused = Shipped(InterfaceLanguage.English).Keys.Where(key => !sources.Contains($"\"{key}\"", StringComparison.Ordinal));

        Assert.Empty(unused);
    }

    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.LevelSelect)]
    [InlineData(SceneNames.Game)]
    public void In_Chinese_no_text_of_a_scene_is_left_in_English(string scene)
    {
        using var run = new MenuRun();
        Texts.Use(InterfaceLanguage.SimplifiedChinese);
        try
        {
            run.Open(scene);
            run.Game.Frames(30);

            // Inactive objects are included, so texts on panels that are still hidden are checked
            // as well. The object's name travels with each text to make a failure traceable.
            var texts = EngineObject.FindObjectsOfType<Text>(includeInactive: true).Select(t => (t.gameObject.name, t.text))
                .Concat(EngineObject.FindObjectsOfType<TextMesh>(includeInactive: true).Select(t => (t.gameObject.name, t.text))).ToList();
            // The scan must have met the scene's Chinese texts, or it proves nothing.
            Assert.Contains(texts, t => t.text.Any(c => c >= Font.EastAsianStart));
            // Strips the exempt words first, then looks for any ASCII letter: "60 FPS" becomes "60
            // " and passes, while "60 fps" is reported because Replace is case-sensitive.
            var english = texts.Where(t => NonLanguageWords.Aggregate(t.text, (text, word) => text.Replace(word, "")).Any(char.IsAsciiLetter)).ToList();

            Assert.Empty(english);
        }
        finally
        {
            Texts.Use(InterfaceLanguage.English);
        }
    }

    [Fact]
    public void In_Chinese_the_no_network_page_is_given_its_texts_in_its_address()
    {
        using var run = new MenuRun();
        var web = new GameObject("Web").AddComponent<WebManager>();
        // Taken before the switch, because it is the address the Chinese one must equal up to its
        // '?'.
        string english = web.GetLoaclUrl();
        Texts.Use(InterfaceLanguage.SimplifiedChinese);
        try
        {
            var query = new Uri(web.GetLoaclUrl()).Query;

            Assert.Equal(english, web.GetLoaclUrl().Split('?')[0]);
            Assert.Contains("lang=zh-Hans", query);
            // Query keeps its percent-encoding, so the expected text is escaped before it is
            // compared.
            Assert.Contains("title=" + Uri.EscapeDataString(Texts.Get("web.offline.title")), query);
            Assert.Contains("message=" + Uri.EscapeDataString(Texts.Get("web.offline.message")), query);
        }
        finally
        {
            Texts.Use(InterfaceLanguage.English);
        }
    }

    /// <summary>
    /// Climbs from the output folder until a folder holds the solution file. Parent is null above
    /// the root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "BubbleGrove.slnx")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new DirectoryNotFoundException("No BubbleGrove.slnx above the test's folder.");
    }
}
