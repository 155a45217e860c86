using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Match;

/// <summary>
/// Aiming without a pointer: arrow keys or A / D (or the gamepad's pad and stick) turn the launcher,
/// faster the longer they are held; with Shift or Control held each press is a fine step, as is each
/// press of a shoulder button. Space, Up or W (the gamepad's A) fires, Down or S (X) swaps.
/// The shot leaves along the same angle and through the same code as a pointer's.
/// </summary>
public sealed partial class GameplayController
{
    private static readonly KeyCode[] TurnLeftKeys = [KeyCode.LeftArrow, KeyCode.A, KeyCode.GamepadLeft, KeyCode.GamepadStickLeft];
    private static readonly KeyCode[] TurnRightKeys = [KeyCode.RightArrow, KeyCode.D, KeyCode.GamepadRight, KeyCode.GamepadStickRight];
    private static readonly KeyCode[] FineKeys = [KeyCode.LeftShift, KeyCode.LeftControl];
    private static readonly KeyCode[] FireKeys = [KeyCode.Space, KeyCode.UpArrow, KeyCode.W, KeyCode.GamepadA];
    private static readonly KeyCode[] SwapKeys = [KeyCode.DownArrow, KeyCode.S, KeyCode.GamepadX];

    /// <summary>Keys that pause the match and, pressed again, resume it.</summary>
    internal static readonly KeyCode[] PauseKeys = [KeyCode.Escape, KeyCode.GamepadStart];

    private readonly LauncherTurn _turn = new();

    /// <summary>The angle keys and the gamepad aim at; a pointer's aim moves it too.</summary>
    public float KeyAimAngle => _turn.Angle;

    private void UpdateKeyAim()
    {
        // A pointer aim in progress owns the launcher until it is released.
        if (_usingArrow || _launcherPress is not null)
        {
            return;
        }
        bool fine = GameInput.GetAnyKey(FineKeys);
        int direction = fine ? 0 : (GameInput.GetAnyKey(TurnLeftKeys) ? 1 : 0) - (GameInput.GetAnyKey(TurnRightKeys) ? 1 : 0);
        int fineSteps = (GameInput.GetKeyDown(KeyCode.GamepadLeftShoulder) ? 1 : 0) - (GameInput.GetKeyDown(KeyCode.GamepadRightShoulder) ? 1 : 0);
        if (fine)
        {
            fineSteps += (GameInput.GetAnyKeyDown(TurnLeftKeys) ? 1 : 0) - (GameInput.GetAnyKeyDown(TurnRightKeys) ? 1 : 0);
        }
        if (_turn.Step(direction, fineSteps) || direction != 0 || fineSteps != 0)
        {
            _displayingArrow = true;
            SetAim(_turn.Angle);
            needUpdateArrowPosition = true;
        }
        if (GameInput.GetAnyKeyDown(SwapKeys))
        {
            SwapBubbles();
        }
        else if (GameInput.GetAnyKeyDown(FireKeys) && _loadedBubble.IsAlive() && !_loadedBubble!.isMoving)
        {
            _displayingArrow = false;
            SetAim(_turn.Angle);
            Fire(_turn.Angle);
            StartCoroutine(PaoTongAnimWhenLanched());
            StartCoroutine(LanchPaoRotationWhenLanched());
        }
    }
}
