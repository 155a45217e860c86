using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tests.UI;

namespace BubbleGrove.Engine.Tests.Core;

public class LayerStackTests
{
    private readonly HeadlessGame _game = new();
    private readonly RecordingRenderer _recorder = new();
    private readonly RenderPipeline _pipeline;
    private readonly LayerStack _stack;
    private readonly SpriteRenderer _far;
    private readonly SpriteRenderer _near;

    public LayerStackTests()
    {
        _pipeline = new RenderPipeline(_recorder);
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        _stack = new GameObject("Backdrop").AddComponent<LayerStack>();
        // Taken in out of order: the stack draws its layers farthest first all the same.
        _near = Tinted(0.2f, 5f);
        _far = Tinted(0.1f, 6f);
        _stack.Add(_near);
        _stack.Add(_far);
        // Nearer than the whole stack: drawn over it.
        Tinted(0.3f, 0f);
        _game.Frames(1);
    }

    private static SpriteRenderer Tinted(float red, float z)
    {
        var go = new GameObject($"r{red}");
        go.transform.position = new Vector3(0, 0, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = TestArt.Sprite(8, 8);
        renderer.color = new Color(red, 1, 1, 1);
        return renderer;
    }

    /// <summary>One frame through the pipeline: a texture as its red, a composite as "C", its making as "[" and "]".</summary>
    private string Frame()
    {
        _pipeline.Draw(World.Current);
        return string.Join(" ", _recorder.Calls.Select(c => c.Kind switch
        {
            DrawKind.Texture => c.Color.r.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture),
            DrawKind.BeginComposite => "[",
            DrawKind.EndComposite => "]",
            DrawKind.Composite => "C",
            _ => c.Kind.ToString(),
        }));
    }

    [Fact]
    public void Layers_at_rest_are_composited_once_and_shown_from_it_and_drawn_one_by_one_while_one_moves()
    {
        // They rested since the game's first frame: composited, then shown.
        Assert.Equal("[ 0.1 0.2 ] C 0.3", Frame());
        Assert.Equal("C 0.3", Frame());
        Assert.Equal("C 0.3", Frame());

        _near.transform.position += new Vector3(0.5f, 0, 0);
        Assert.Equal("0.1 0.2 0.3", Frame());
        Assert.Equal("[ 0.1 0.2 ] C 0.3", Frame());

        _far.color = new Color(0.4f, 1, 1, 1);
        Assert.Equal("0.4 0.2 0.3", Frame());
        _near.enabled = false;
        Assert.Equal("0.4 0.3", Frame());
        Assert.Equal("[ 0.4 ] C 0.3", Frame());
        Assert.Equal("C 0.3", Frame());
    }

    [Fact]
    public void Layers_of_a_disabled_or_destroyed_stack_are_drawn_on_their_own_in_depth_order()
    {
        Frame();
        Frame();
        _stack.enabled = false;
        Assert.Equal("0.1 0.2 0.3", Frame());

        _stack.enabled = true;
        _far.transform.position = new Vector3(0, 0, -1f);
        // All of the stack is drawn where its farthest layer is: one moved nearer than others stays with it.
        Assert.Equal("0.2 0.1 0.3", Frame());

        EngineObject.Destroy(_stack);
        _game.Frames(1);
        Assert.Equal("0.2 0.3 0.1", Frame());
    }
}
