namespace BubbleGrove.Engine.Objects;

/// <summary>The frame loop's lists a component is in, so registering it needs no search of a list.</summary>
[Flags]
internal enum FrameLists
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Renderers = 8,
}
