using System.Numerics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Match;

/// <summary>The HUD's squirrel counter: rescued squirrels send a face flying to it.</summary>
public class SquirrelCounterController : Component
{
    public static SquirrelCounterController? instance;

    static SquirrelCounterController() => GameWideState.Register(static () => instance = null);

    /// <summary>Template of a flying squirrel face.</summary>
    public GameObject? facePrefab;

    protected override void Start() => instance = this;

    protected override void OnDestroy() => GameWideState.Release(ref instance, this);

    /// <summary>Starts a face at <paramref name="pos"/>; without a live counter nothing happens.</summary>
    public static void CreateSquirrelFace(Vector3 pos)
    {
        if (!instance.IsAlive() || instance!.facePrefab is null)
        {
            return;
        }
        var face = Instantiate(instance.facePrefab, instance.transform);
        face.transform.position = pos;
        face.SetActive(true);
    }
}
