namespace BubbleGrove.Engine.Animation;

public enum WrapMode
{
    /// <summary>Plays once; the last sampled pose stays and the clip stops.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Plays once and keeps sampling its end (a state that never finishes by itself).</summary>
    ClampForever,
}
