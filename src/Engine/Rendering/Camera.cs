using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Orthographic camera: shows 2 × <see cref="orthographicSize"/> world units of height around its
/// position. Screen coordinates are viewport pixels with the origin at the bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    private static Camera? _main;

    public float orthographicSize { get; set; } = 5f;

    public Color backgroundColor { get; set; } = Color.FromBytes(24, 48, 36);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            if (_main.IsAlive() && _main!.isActiveAndEnabled)
            {
                return _main;
            }
            Camera? fallback = null;
            foreach (var cam in FindObjectsOfType<Camera>())
            {
                if (cam.CompareTag("MainCamera"))
                {
                    _main = cam;
                    return cam;
                }
                fallback ??= cam;
            }
            _main = fallback;
            return fallback;
        }
    }

    public float aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;

    /// <summary>Viewport pixels per world unit.</summary>
    public float pixelsPerUnit => Screen.height / (2f * orthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3((world.X - p.X) * ppu + Screen.width / 2f, (world.Y - p.Y) * ppu + Screen.height / 2f, world.Z - p.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3((screen.X - Screen.width / 2f) / ppu + p.X, (screen.Y - Screen.height / 2f) / ppu + p.Y, screen.Z + p.Z);
    }

    /// <summary>A world that is thrown away leaves its cameras undestroyed; none of them may stay main.</summary>
    internal static void ForgetMain() => _main = null;

    protected internal override void OnDestroy()
    {
        if (_main == this)
        {
            _main = null;
        }
    }
}
