using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// What the match sees of a board, whichever mode created it. The base answers are those of a
/// board that has nothing: not loaded, no map, no bubbles, colour 0, no contact.
/// </summary>
public abstract class IBubbleBoard : Component
{
    public virtual bool isDoneLoading() => false;

    public virtual MapData? getMapData() => null;

    public virtual List<Bubble>? getBubbleList() => null;

    public virtual void InitBubbleBoard()
    {
    }

    public virtual void increaseBubbleType()
    {
    }

    public virtual void AddFlyingBubble(Bubble b)
    {
    }

    public virtual int GetRandomColor() => 0;

    public virtual void DropEveryThing()
    {
    }

    public virtual bool MeetAnyBubble(Vector3 pos) => false;

    /// <summary>Where a shot fired from <paramref name="from"/> at <paramref name="velocity"/> would come to rest against the board as it stands; null when it would not land.</summary>
    public virtual ShotLanding? PredictLanding(Vector3 from, Vector2 velocity, List<Vector3>? bounces = null) => null;
}
