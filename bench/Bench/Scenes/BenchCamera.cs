using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Bench.Scenes;

/// <summary>The main camera of the bench's own scenes: ten world units high, as the game's.</summary>
internal static class BenchCamera
{
    public static Camera Create()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#1D5236");
        return camera;
    }
}
