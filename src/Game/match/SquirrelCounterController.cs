using System.Numerics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Match;

/// <summary>The HUD's squirrel counter; a rescued squirrel's face flies from the bubble to it.</summary>
public sealed class SquirrelCounterController : Component
{
    public static SquirrelCounterController? instance;

    /// <summary>Template of a flying face, kept inactive; placed in the counter's own space.</summary>
    public GameObject? facePrefab;

    /// <summary>Sends a face from a rescued squirrel's world position to the counter.</summary>
    public static void CreateSquirrelFace(Vector3 position)
    {
        if (!instance.IsAlive() || instance!.facePrefab is null)
        {
            return;
        }
        var face = Instantiate(instance.facePrefab, instance.transform);
        face.transform.position = position;
        face.SetActive(true);
    }

    protected override void Start() => instance = this;
}
