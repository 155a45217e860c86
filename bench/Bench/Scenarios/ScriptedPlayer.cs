using System.Numerics;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>
/// A simple, repeatable player: whenever a bubble is loaded and nothing flies, it aims at one of
/// the lowest reachable board bubbles of the loaded colour (any bubble when none has it) and fires:
/// press in the aiming area on the line towards it, release a frame later.
/// </summary>
internal sealed class ScriptedPlayer(int seed)
{
    private readonly Random _choices = new(seed);
    private readonly List<Bubble> _candidates = [];
    private bool _pressed;

    public int Shots { get; private set; }

    public void BeforeFrame(GameplayController controller, ScriptedInput input)
    {
        if (_pressed)
        {
            input.PointerUp();
            _pressed = false;
            Shots++;
            return;
        }
        if (controller._flyingBubbles.Count > 0 || controller._loadedBubble is not { isMoving: false } loaded || !loaded.IsAlive()
            || controller._bubbleBoard?.getBubbleList() is not { } board || Camera.main is not { } camera)
        {
            return;
        }
        if (Target(board, loaded.ID) is not { } target)
        {
            return;
        }
        var from = controller.LoadedPosition.position;
        var towards = target.transform.position;
        for (float t = 1f; t > 0.05f; t -= 0.05f)
        {
            var point = Vector3.Lerp(from, towards, t);
            if (controller.touchableArea.OverlapPoint(new Vector2(point.X, point.Y)))
            {
                var screen = camera.WorldToScreenPoint(point);
                input.PointerDown(new Vector2(screen.X, screen.Y));
                _pressed = true;
                return;
            }
        }
    }

    private Bubble? Target(List<Bubble> board, int colour)
    {
        _candidates.Clear();
        foreach (var b in board)
        {
            if (b.IsAlive() && b.ID == colour && b.linkedBubbles.Count < 6)
            {
                _candidates.Add(b);
            }
        }
        if (_candidates.Count == 0)
        {
            _candidates.AddRange(board.Where(b => b.IsAlive()));
        }
        if (_candidates.Count == 0)
        {
            return null;
        }
        // Among the lowest few, so the shot is rarely blocked on its way.
        _candidates.Sort((a, b) => a.transform.position.Y.CompareTo(b.transform.position.Y));
        return _candidates[_choices.Next(Math.Min(3, _candidates.Count))];
    }
}
