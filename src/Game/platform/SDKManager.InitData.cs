using BubbleGrove.Engine.Net;

namespace BubbleGrove.Game.Platform;

/// <summary>The init record's request and its answer.</summary>
public sealed partial class SDKManager
{
    public Action? OnReceiveAction;

    public void RequestInitData(Action? action) => throw new NotImplementedException();

    public void GetInitData(WebRequest obj) => throw new NotImplementedException();
}
