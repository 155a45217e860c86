namespace BubbleGrove.Engine.Tests.Json;

public sealed class TaskSample
{
    public string gameName = "";
    public int state;
}
