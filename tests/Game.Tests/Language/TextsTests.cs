/*
 * Runs Texts against two small tables in a temporary folder. The Chinese one lacks only.english
 * and has a broken third line, so both fallback and error reports can be seen. Folder, language
 * and loaded tables are static in Texts, so the constructor redirects them and Dispose puts them
 * back.
 */
using BubbleGrove.Game.Data.Language;

namespace BubbleGrove.Game.Tests.Language;

/// <summary>The tables in use, read from a folder of the test's own.</summary>
public sealed class TextsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-texts-").FullName;
    /// <summary>
    /// Initialised before the constructor body replaces Texts.Folder, so it keeps the folder to
    /// restore.
    /// </summary>
    private readonly string _shipped = Texts.Folder;

    public TextsTests()
    {
        File.WriteAllText(Path.Combine(_folder, "en.txt"), "greet = Hello\nlevel = Level {0}\nonly.english = Only English\n");
        File.WriteAllText(Path.Combine(_folder, "zh-Hans.txt"), "greet = 你好\nlevel = 关卡 {0}\nbroken line\n");
        Texts.Folder = _folder;
        Texts.Reload();
    }

    public void Dispose()
    {
        // The folder is restored before Reload, or the tables would be read from the temporary one
        // again.
        Texts.Folder = _shipped;
        Texts.Use(InterfaceLanguage.English);
        Texts.Reload();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_chosen_language_gives_its_texts_and_English_stands_in_for_what_it_lacks_logged_once()
    {
        using var log = new LogCapture();

        Texts.Use(InterfaceLanguage.SimplifiedChinese);

        Assert.Equal("你好", Texts.Get("greet"));
        Assert.Equal("关卡 7", Texts.Format("level", 7));
        Assert.Equal("Only English", Texts.Get("only.english"));
        // Asked a second time so that the single log entry below proves the report is not
        // repeated.
        Assert.Equal("Only English", Texts.Get("only.english"));
        Assert.Single(log.Errors, e => e.StartsWith("zh-Hans.txt:3: no '='", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.Contains("have no \"only.english\""));
    }

    [Fact]
    public void A_key_no_table_has_shows_the_key_itself()
    {
        using var log = new LogCapture();

        Assert.Equal("no.such.text", Texts.Get("no.such.text"));
        Assert.Equal("no.such.text", Texts.Get("no.such.text"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_missing_table_leaves_every_text_in_English()
    {
        // Must come before Use, which is where the Chinese table is first asked for.
        File.Delete(Path.Combine(_folder, "zh-Hans.txt"));
        using var log = new LogCapture();

        Texts.Use(InterfaceLanguage.SimplifiedChinese);

        Assert.Equal("Hello", Texts.Get("greet"));
        Assert.Contains(log.Errors, e => e.Contains("zh-Hans.txt is missing"));
    }
}
