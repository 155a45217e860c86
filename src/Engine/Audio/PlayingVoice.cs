using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Audio;

/// <summary>A voice a source started: on which output, its id there, its share of the source's volume and when it began.</summary>
internal readonly record struct PlayingVoice(IAudioOutput Output, int Id, float VolumeScale, double StartedAt, float Pitch)
{
    /// <summary>Still sounding on the output the game now plays through.</summary>
    public bool IsPlaying => Id != 0 && ReferenceEquals(Output, AudioSystem.Output) && Output.IsPlaying(Id);

    public void Stop()
    {
        if (Id != 0)
        {
            Output.Stop(Id);
        }
    }
}
