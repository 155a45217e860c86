using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.DevScenes.Startup;

/// <summary>
/// A pressable sprite: lighter under the pointer, sunk while held, and a click (press and release
/// on it) or the space key plays the pop with a slight change of pitch each time.
/// </summary>
internal sealed class SoundButton : Component
{
    // Tints only darken, so the button rests slightly dimmed and lights up under the pointer.
    private static readonly Color Resting = new(0.9f, 0.9f, 0.9f);
    private SpriteRenderer _face = null!;
    private int _clip;
    private bool _held;

    public Sprite Normal { get; set; } = null!;

    public Sprite Pressed { get; set; } = null!;

    /// <summary>Shown under the button: whether sound can be heard here.</summary>
    public TextMesh? Status { get; set; }

    protected override void Start()
    {
        _face = GetComponent<SpriteRenderer>()!;
        var output = AudioSystem.Output;
        _clip = output?.CreateClip(PopSound.Synthesize(), 1, PopSound.SampleRate) ?? 0;
        if (Status is not null)
        {
            Status.text = output is { IsReady: true } ? "Sound: on" : "Sound: no device, silent";
        }
    }

    protected override void Update()
    {
        bool over = IsUnderPointer();
        if (GameInput.GetMouseButtonDown(0) && over)
        {
            _held = true;
        }

        if (GameInput.GetMouseButtonUp(0))
        {
            if (_held && over)
            {
                Click();
            }

            _held = false;
        }

        if (GameInput.GetKeyDown(KeyCode.Space))
        {
            Click();
        }

        _face.sprite = _held ? Pressed : Normal;
        _face.color = over || _held ? Color.White : Resting;
    }

    private void Click()
    {
        AudioSystem.Output?.Play(_clip, 0.8f, GameRandom.Range(0.9f, 1.12f), loop: false);
    }

    private bool IsUnderPointer()
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return false;
        }

        Vector3 pointer = camera.ScreenToWorldPoint(new Vector3(GameInput.mousePosition, 0f));
        Vector2 half = Normal.worldSize * 0.5f * new Vector2(transform.lossyScale.X, transform.lossyScale.Y);
        Vector3 centre = transform.position;
        return MathF.Abs(pointer.X - centre.X) <= half.X && MathF.Abs(pointer.Y - centre.Y) <= half.Y;
    }
}
