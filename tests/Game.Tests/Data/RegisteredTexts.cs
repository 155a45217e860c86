using BubbleGrove.Engine.Resources;

namespace BubbleGrove.Game.Tests.Data;

/// <summary>In-memory text resources for one test, removed again when it ends.</summary>
internal sealed class RegisteredTexts : IDisposable
{
    private readonly List<string> _names = [];

    public RegisteredTexts Add(string name, string text)
    {
        TextResources.RegisterText(name, text);
        _names.Add(name);
        return this;
    }

    public void Dispose()
    {
        foreach (string name in _names)
        {
            TextResources.RemoveText(name);
        }
    }
}
