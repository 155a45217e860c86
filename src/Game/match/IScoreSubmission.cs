namespace BubbleGrove.Game.Match;

/// <summary>
/// The platform's side of the lose menu: sends the frozen score of a match that a platform page
/// started. The scene gives it to the match controller, which has no knowledge of the platform.
/// </summary>
public interface IScoreSubmission
{
    /// <summary>The submit ring has run out: an advert first when one is due, then the score.</summary>
    void PlayAdvertAndSubmit(GameplayController match);

    /// <summary>Sends the score now, or shows the match's no-network panel while the device is offline.</summary>
    void Submit(GameplayController match);

    /// <summary>The no-network panel's retry.</summary>
    void Retry(GameplayController match);
}
