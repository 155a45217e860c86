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

    /// <summary>
    /// The grove's four full-screen layers, one stack: they move against each other only while the
    /// camera sweeps, and nothing of the match goes between them.
    /// </summary>
    public static void Backdrop()
    {
        var stack = new GameObject("Backdrop").AddComponent<LayerStack>();
        stack.Add(Layer("Sky", GroveSprites.Sky, 1f, new Vector3(0, 0, 60)));
        stack.Add(Layer("FarTrees", GroveSprites.FarTrees, 0.55f, new Vector3(0, 0, 50)));
        stack.Add(Layer("Meadow", GroveSprites.Meadow, 0f, new Vector3(0, MeadowCentreY, 40)));
        stack.Add(Layer("Trunks", GroveSprites.Frame, 1f, new Vector3(0, 0, 30)));
    }

    private static SpriteRenderer Layer(string name, Sprite sprite, float follow, Vector3 rest)
    {
        var go = new GameObject(name);
        go.transform.position = rest;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        var parallax = go.AddComponent<CameraParallax>();
        parallax.follow = follow;
        parallax.restPosition = rest;
        return renderer;
    }
}
