using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.UI.Views;

/// <summary>A template load in progress: done from the frame after it was asked for.</summary>
public sealed class TemplateRequest : IYieldInstruction
{
    private readonly Func<GameObject?> _load;
    private readonly int _askedInFrame = Time.frameCount;
    private GameObject? _asset;
    private bool _loaded;

    internal TemplateRequest(Func<GameObject?> load)
    {
        _load = load;
    }

    public bool isDone => Time.frameCount > _askedInFrame;

    /// <summary>The template, or none when it is missing; read once the request is done.</summary>
    public GameObject? asset
    {
        get
        {
            if (!_loaded && isDone)
            {
                _asset = _load();
                _loaded = true;
            }
            return _asset;
        }
    }

    public bool KeepWaiting => !isDone;
}
