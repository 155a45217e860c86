using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// A component property of type <typeparamref name="TValue"/> bound once to typed delegates, so a
/// track that sets it every frame neither reflects nor boxes.
/// </summary>
internal abstract class BoundProperty<TValue>
{
    public abstract TValue Get(Component owner);

    public abstract void Set(Component owner, TValue value);
}
