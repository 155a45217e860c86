using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Art;

/// <summary>
/// A backdrop layer that follows the camera's height by a share: 1 stays put on screen, 0 stays
/// put in the world. In between, layers slide past one another as the camera sweeps.
/// </summary>
public sealed class CameraParallax : Component
{
    public float follow;
    public Vector3 restPosition;

    protected override void LateUpdate()
    {
        if (Camera.main is { } camera)
        {
            transform.position = restPosition + new Vector3(0, camera.transform.position.Y * follow, 0);
        }
    }
}
