using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Scenes;

/// <summary>
/// A background scene load. Progress runs up to 0.9 while the scene prepares; with
/// <see cref="allowSceneActivation"/> false it stops there, otherwise the scene replaces
/// the current one at the end of a frame and the operation is done.
/// </summary>
public sealed class AsyncOperation : IYieldInstruction
{
    internal AsyncOperation(SceneDefinition scene)
    {
        Scene = scene;
    }

    internal SceneDefinition Scene { get; }

    internal IEnumerator<object?>? PrepareSteps { get; set; }

    internal int StepsDone { get; set; }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public bool KeepWaiting => !isDone;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
