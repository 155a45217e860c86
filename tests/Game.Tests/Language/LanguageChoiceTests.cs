/*
 * Pins how a locale string picks a language code and how the language row moves from one language
 * to the next. Both tests are tables of inputs with the expected code.
 */
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Game.Tests.Language;

public sealed class LanguageChoiceTests
{
    /// <summary>
    /// Territory, encoding and letter case make no difference after "zh"; null and empty input fall
    /// to "en" instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "zh-Hans")]
    [InlineData("zh_TW.UTF-8", "zh-Hans")]
    [InlineData("zh-Hans", "zh-Hans")]
    [InlineData("ZH_cn", "zh-Hans")]
    [InlineData("zh_CN:en_US", "zh-Hans")]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("de_DE", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void The_locale_gives_Chinese_for_zh_and_English_for_the_rest(string? locale, string code)
    {
        Assert.Equal(code, LanguageChoice.FromLocale(locale).Code);
    }

    /// <summary>
    /// Without East Asian glyphs the step from "en" skips Chinese and lands on "en" again.
    /// </summary>
    [Theory]
    [InlineData("en", true, "zh-Hans")]
    [InlineData("zh-Hans", true, "en")]
    [InlineData("en", false, "en")]
    public void The_language_row_steps_through_the_languages_the_system_can_draw(string current, bool hasEastAsianGlyphs, string next)
    {
        Assert.Equal(next, LanguageRow.Next(InterfaceLanguage.ByCode(current)!, hasEastAsianGlyphs).Code);
    }
}
