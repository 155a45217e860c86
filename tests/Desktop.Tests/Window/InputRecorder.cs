/*
 * Looks at the game's input once per Update and adds up the presses that began in that frame, for
 * tests to read afterwards.
 */
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>Counts the pointer presses and key presses the game itself sees.</summary>
public sealed class InputRecorder : Component
{
    public int PointerPresses { get; private set; }

    public int KeyPresses { get; private set; }

    public int EscapePresses { get; private set; }

    protected override void Update()
    {
        if (GameInput.GetMouseButtonDown(0))
        {
            PointerPresses++;
        }
        // Only these three keys count here, and two going down in one frame add two. Escape has
        // its own counter.
        foreach (var key in new[] { KeyCode.Return, KeyCode.Backspace, KeyCode.S })
        {
            if (GameInput.GetKeyDown(key))
            {
                KeyPresses++;
            }
        }
        if (GameInput.GetKeyDown(KeyCode.Escape))
        {
            EscapePresses++;
        }
    }
}
