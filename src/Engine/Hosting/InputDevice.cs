namespace BubbleGrove.Engine.Hosting;

/// <summary>What an input edge belongs to: a pointer button, a key or a finger.</summary>
public enum InputDevice
{
    Button,
    Key,
    Touch,
}
