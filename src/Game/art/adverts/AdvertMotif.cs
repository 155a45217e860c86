namespace BubbleGrove.Game.Art.Adverts;

/// <summary>What a house advert's picture shows.</summary>
public enum AdvertMotif
{
    /// <summary>The endless mode: a field of bubbles sinking towards the dead line.</summary>
    EndlessGrove,

    /// <summary>The puzzle mode: the winding level path with its stars.</summary>
    PuzzleMap,

    /// <summary>The platform's cup matches: a golden star on a podium.</summary>
    CupMatch,

    /// <summary>Another game of the platform: acorns tumbling into a basket.</summary>
    AcornDash,

    /// <summary>The grove at dusk: lanterns of leaves floating up.</summary>
    LeafLanterns,
}
