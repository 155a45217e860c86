namespace BubbleGrove.Engine.Tests.Json;

/// <summary>A record shaped like the ones the game maps: lower-camel public fields, a list, nested records.</summary>
public sealed class PassRecordSample
{
    public List<string> passList = [];
    public string? lastPass;
    public long serialVersionUID = 2167797769849735322;
    public bool enabled;
    public float ratio;
    public List<TaskSample> tasks = [];

    public string Title { get; set; } = "untitled";
}
