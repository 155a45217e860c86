using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Plugins.Adverts;

/// <summary>
/// The advert service of the desktop, answering the advert plug-in's calls: it keeps house adverts
/// ready, shows one over everything in the game window when asked, and reports every outcome as an
/// event text to the advert receiver (codes 0 and 1 for the start, 2 finished, 3 closed, 6 the next
/// loaded advert, 8 an advert's ready state). Calls return at once; events follow as engine messages.
/// </summary>
public sealed class LocalAdvertService
{
    private const string EventMethod = nameof(SDKArgsEventHandle.AdsEventHandler);

    private readonly AdvertServiceSettings _settings;
    private readonly AdvertInventory _inventory = new(HouseAdverts.All);
    private readonly PluginMethodTable _object = new(AdsManager.PluginClassName);
    private AdvertStage? _stage;
    private bool _started;

    public LocalAdvertService(AdvertServiceSettings settings)
    {
        _settings = settings;
        _object.On("plexaInit", (Action<object?[]>)Init);
        _object.On("isLoaded", IsLoaded);
        _object.On("showLoadedAd", (Action<object?[]>)Show);
        _object.On("loadNextAd", (Action<object?[]>)LoadNext);
    }

    /// <summary>The plug-in class: its one object is obtained with the static call "getInstance".</summary>
    public PluginClassBinding Binding() =>
        new PluginClassBinding(AdsManager.PluginClassName).WithStatic("getInstance", _ => _object);

    /// <summary>The advert on screen, or null.</summary>
    public HouseAdvert? Showing => Stage.Showing;

    private AdvertStage Stage => _stage.IsAlive() ? _stage! : _stage = AdvertStage.Create(_settings);

    private void Init(object?[] args)
    {
        string cid = Text(args, 1, "the channel identifier");
        string appId = Text(args, 2, "the application identifier");
        if (!_settings.Enabled)
        {
            Log.Info("Advert service: adverts are switched off");
            Report("1");
            return;
        }
        if (cid.Length == 0 || appId.Length == 0)
        {
            Log.Error("Advert service: started without a channel or application identifier");
            Report("1");
            return;
        }
        Report("0");
        if (_started)
        {
            return;
        }
        _started = true;
        Stage.After(_settings.RefillSeconds, () =>
        {
            Refill(AdsManager.RewardedType);
            Refill(AdsManager.InterstitialType);
        });
    }

    private object? IsLoaded(object?[] args)
    {
        string text = Text(args, 0, "the loaded advert");
        return AdvertInventory.TryParse(text, out string id, out int type) && _inventory.IsReady(id, type) && Showing is null ? 1 : 0;
    }

    private void Show(object?[] args)
    {
        string text = Text(args, 1, "the loaded advert");
        if (!AdvertInventory.TryParse(text, out string id, out int type) || Showing is not null || _inventory.Take(id, type) is not { } advert)
        {
            // The caller waits for an outcome; a close without a reward settles it.
            Log.Error($"Advert service: advert \"{text}\" cannot be shown now");
            Report("3");
            return;
        }
        if (advert.Type == AdsManager.RewardedType)
        {
            Report($"8##{advert.Id}&&0");
        }
        bool rewarded = advert.Type == AdsManager.RewardedType;
        Stage.Show(advert, rewarded ? _settings.RewardedSeconds : _settings.InterstitialSeconds, rewarded, finished: () => Report("2"), closed: () => Report("3"));
    }

    private void LoadNext(object?[] args)
    {
        if (args.Length < 2 || args[1] is not int type || (type != AdsManager.RewardedType && type != AdsManager.InterstitialType))
        {
            throw new ArgumentException("the advert type must be the int 3 or 1");
        }
        if (!_settings.Enabled)
        {
            Report("6##error");
            return;
        }
        Stage.After(_settings.RefillSeconds, () => Refill(type));
    }

    private void Refill(int type)
    {
        foreach (var advert in _inventory.Refill(type))
        {
            if (type == AdsManager.RewardedType)
            {
                Report($"8##{advert.Id}&&1");
            }
        }
        Report(_inventory.NextLoaded(type) is { } next ? $"6##{next.Id}&&{type}" : "6##error");
    }

    private static void Report(string eventText) => SceneMessages.Send(SDKArgsEventHandle.ObjectName, EventMethod, eventText);

    private static string Text(object?[] args, int index, string what) =>
        index < args.Length && args[index] is string text ? text : throw new ArgumentException($"{what} must be a text");
}
