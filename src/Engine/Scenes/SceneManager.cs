using System.Collections;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Scenes;

/// <summary>
/// The build list of named scenes and their loading. A load replaces every object of the
/// current scene (objects kept across loads stay) at the end of the frame in which it completes.
/// </summary>
public static class SceneManager
{
    private static readonly List<SceneDefinition> BuildList = new();

    public static event Action<Scene>? sceneLoaded;

    public static int sceneCountInBuildSettings => BuildList.Count;

    public static void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        BuildList.Clear();
        BuildList.AddRange(scenes);
    }

    public static Scene GetActiveScene() => World.Current.ActiveScene;

    public static SceneDefinition? GetDefinition(string name) => BuildList.Find(s => s.Name == name);

    public static int GetBuildIndex(string name) => BuildList.FindIndex(s => s.Name == name);

    /// <summary>Loads a scene by name; it becomes active at the end of the current frame.</summary>
    public static void LoadScene(string name) => Schedule(Resolve(name), immediate: true);

    public static void LoadScene(int buildIndex) => Schedule(Resolve(buildIndex), immediate: true);

    public static AsyncOperation? LoadSceneAsync(string name) => Schedule(Resolve(name), immediate: false);

    public static AsyncOperation? LoadSceneAsync(int buildIndex) => Schedule(Resolve(buildIndex), immediate: false);

    private static SceneDefinition? Resolve(string name)
    {
        var def = GetDefinition(name);
        if (def is null)
        {
            Log.Error($"Scene '{name}' is not in the build list.");
        }
        return def;
    }

    private static SceneDefinition? Resolve(int index)
    {
        if (index < 0 || index >= BuildList.Count)
        {
            Log.Error($"No scene at build position {index}.");
            return null;
        }
        return BuildList[index];
    }

    private static AsyncOperation? Schedule(SceneDefinition? def, bool immediate)
    {
        if (def is null)
        {
            return null;
        }
        var op = new AsyncOperation(def);
        if (immediate)
        {
            RunAllPreparation(op);
            op.progress = 0.9f;
        }
        else
        {
            var steps = def.Prepare?.Invoke();
            op.PrepareSteps = steps is null ? null : Enumerate(steps).GetEnumerator();
        }
        World.Current.PendingLoads.Add(op);
        return op;
    }

    private static IEnumerable<object?> Enumerate(IEnumerable steps)
    {
        foreach (var step in steps)
        {
            yield return step;
        }
    }

    private static void RunAllPreparation(AsyncOperation op)
    {
        var steps = op.Scene.Prepare?.Invoke();
        if (steps is null)
        {
            return;
        }
        foreach (var _ in steps)
        {
        }
    }

    /// <summary>Advances background preparation by one step per frame and activates what is ready.</summary>
    internal static void ProcessPendingLoads(World world)
    {
        var pending = world.PendingLoads;
        for (int i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (op.PrepareSteps is not null && op.progress < 0.9f)
            {
                if (op.PrepareSteps.MoveNext())
                {
                    op.StepsDone++;
                    op.progress = MathF.Min(0.89f, 0.9f * op.StepsDone / (op.StepsDone + 4f));
                    continue;
                }
                op.PrepareSteps = null;
            }
            op.progress = 0.9f;
            if (!op.allowSceneActivation)
            {
                continue;
            }
            pending.RemoveAt(i);
            // Only the last activated load of a frame stands; earlier ones are replaced at once.
            world.ActivateScene(op.Scene, BuildList.IndexOf(op.Scene));
            op.Complete();
            sceneLoaded?.Invoke(world.ActiveScene);
            return;
        }
    }

    internal static void ResetForTests() => sceneLoaded = null;
}
