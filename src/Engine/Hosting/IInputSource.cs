namespace BubbleGrove.Engine.Hosting;

/// <summary>Fills in the raw input state of the coming frame.</summary>
public interface IInputSource
{
    void Poll(InputSnapshot snapshot);
}
