namespace BubbleGrove.Engine.Objects;

/// <summary>Components with a lower order take their frame steps before those with a higher one (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
