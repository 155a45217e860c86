using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Game;

/// <summary>Readies the game's services for a run: packaged resources and the stores in the user's data folder.</summary>
public static class GameBoot
{
    public static void Configure(string dataFolder, GameSettings settings)
    {
        Directory.CreateDirectory(dataFolder);
        TextResources.RegisterAssembly(typeof(GameBoot).Assembly);
        Stores.Configure(new StoreSettings(dataFolder, settings.FileStoreName, settings.StorePassword, settings.StoreSalt));
        Log.Info($"Game data folder: {dataFolder}");
    }
}
