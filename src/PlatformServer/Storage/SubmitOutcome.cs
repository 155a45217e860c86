namespace BubbleGrove.PlatformServer.Storage;

/// <summary>What became of a submitted score.</summary>
public enum SubmitOutcome
{
    Stored,
    UnknownMatch,
    NotYourMatch,
    AlreadySubmitted,
    WrongMatch,
    RoundAlreadyPlayed,
}
