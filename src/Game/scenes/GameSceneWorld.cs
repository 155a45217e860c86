using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;

namespace BubbleGrove.Game.Scenes;

/// <summary>The match's camera and the grove behind the play field.</summary>
internal static class GameSceneWorld
{
    public const float MeadowCentreY = -5f + BackdropPainter.MeadowHeight / GroveSprites.ReferencePixelsPerUnit / 2f;

    public static Camera Camera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromBytes(0x1D, 0x56, 0x3B);
        go.AddComponent<AudioListener>();
        return camera;
    }

    public static void Backdrop()
    {
        Layer("Sky", GroveSprites.Sky, 1f, new Vector3(0, 0, 60));
        Layer("FarTrees", GroveSprites.FarTrees, 0.55f, new Vector3(0, 0, 50));
        Layer("Meadow", GroveSprites.Meadow, 0f, new Vector3(0, MeadowCentreY, 40));
        Layer("Trunks", GroveSprites.Frame, 1f, new Vector3(0, 0, 30));
    }

    private static void Layer(string name, Sprite sprite, float follow, Vector3 rest)
    {
        var go = new GameObject(name);
        go.transform.position = rest;
        go.AddComponent<SpriteRenderer>().sprite = sprite;
        var parallax = go.AddComponent<CameraParallax>();
        parallax.follow = follow;
        parallax.restPosition = rest;
    }
}
