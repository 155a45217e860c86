using BubbleGrove.Engine.Json;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;

namespace BubbleGrove.Game.Platform;

/// <summary>The init record's request and its answer.</summary>
public sealed partial class SDKManager
{
    /// <summary>Run once when the next init record has arrived; a later request replaces it.</summary>
    public Action? OnReceiveAction;

    public void RequestInitData(Action? action)
    {
        C_PlexaWebRequest.Instance.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, NetworkPath.GetInfoDataUrl, FightGameData.gameId), GetInitData);
        OnReceiveAction = action;
    }

    /// <summary>
    /// Takes the init record: keeps it, sets up both scramble directions and runs the pending action
    /// once. An empty, oversized or unreadable answer leaves the action pending for a later answer.
    /// </summary>
    public void GetInitData(WebRequest obj)
    {
        if (InitRecord.Read(obj) is not { } json)
        {
            return;
        }
        Log.Info("JSON: " + InitRecord.WithoutKeys(json));
        if (!JsonMapper.TryFromJson(json, out GameInitData? record) || record is null)
        {
            FightGameData.Instance.mGameData = new GameInitData();
            Log.Error("tyr cachet");
            return;
        }
        FightGameData.Instance.mGameData = record;
        EncryptModel.Instance.InitPassFun(record.encryptKey, true);
        EncryptModel.Instance.InitPassFun(record.decryptKey, false);
        if (OnReceiveAction is { } action)
        {
            OnReceiveAction = null;
            action();
        }
    }
}
