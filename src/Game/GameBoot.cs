using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Game;

/// <summary>Readies the game's services for a run: packaged resources and the stores in the user's data folder.</summary>
public static class GameBoot
{
    /// <summary>Readies the game for a run on <paramref name="dataFolder"/>; a <paramref name="readOnly"/> run reads the records there but never writes them.</summary>
    public static void Configure(string dataFolder, GameSettings settings, bool readOnly = false)
    {
        Directory.CreateDirectory(dataFolder);
        TextResources.RegisterAssembly(typeof(GameBoot).Assembly);
        Stores.Configure(new StoreSettings(dataFolder, settings.FileStoreName, settings.StorePassword, settings.StoreSalt, readOnly, PlayerRecords.CheckLoaded));
        Log.Info($"Game data folder: {dataFolder}{(readOnly ? " (read only)" : "")}");
        // Read the records now, so a file that cannot be used is reported before the first frame.
        _ = Stores.File.Saves;
        _ = Stores.Preferences.Saves;
        SoundMix.Apply();
        Texts.Use(DrawableLanguage(LanguageChoice.Chosen));
    }

    /// <summary>The chosen language, or English when its script needs a face the system lacks.</summary>
    private static InterfaceLanguage DrawableLanguage(InterfaceLanguage chosen)
    {
        if (!chosen.NeedsEastAsianGlyphs || GroveFonts.HasEastAsianGlyphs)
        {
            return chosen;
        }
        Log.Info($"The texts are shown in English: {chosen.Name} needs a font the system lacks.");
        return InterfaceLanguage.English;
    }

    /// <summary>Puts up the banner that tells the player, over every scene, when saving is off; after the first scene load.</summary>
    public static void ShowStoreNotices() => MenuSceneParts.StoreNoticeBanner();
}
