using System.Reflection;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>A named set of tracks and events over time. Clips are shared by every object that plays them.</summary>
public sealed class AnimationClip
{
    private static readonly MemberLookup<MethodInfo> Receivers = new(static (owner, name) =>
        owner.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));

    private readonly List<IAnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public string name { get; }

    public WrapMode wrapMode { get; set; }

    /// <summary>Seconds; at least the end of the longest track or the last event.</summary>
    public float length
    {
        get => _length;
        set => _length = value;
    }

    public IReadOnlyList<IAnimationTrack> tracks => _tracks;

    public IReadOnlyList<AnimationEvent> events => _events;

    public AnimationClip Add(IAnimationTrack track)
    {
        _tracks.Add(track);
        _length = MathF.Max(_length, track.length);
        return this;
    }

    public AnimationClip Add(string path, string property, AnimationCurve curve) => Add(new FloatTrack(path, property, curve));

    public AnimationClip AddEvent(float time, string functionName)
    {
        _events.Add(new AnimationEvent(time, functionName));
        _length = MathF.Max(_length, time);
        return this;
    }

    /// <summary>Poses <paramref name="root"/> and its children as at <paramref name="time"/>.</summary>
    public void Sample(GameObject root, float time)
    {
        foreach (var track in _tracks)
        {
            var target = track.path.Length == 0 ? root : root.transform.Find(track.path)?.gameObject;
            if (target is not null)
            {
                track.Apply(target, time);
            }
        }
    }

    /// <summary>Calls the events passed when time moved from <paramref name="from"/> to <paramref name="to"/> (either direction).</summary>
    internal void FireEvents(GameObject root, float from, float to)
    {
        if (_events.Count == 0 || from == to)
        {
            return;
        }
        foreach (var e in _events)
        {
            bool passed = to > from ? e.time > from && e.time <= to : e.time < from && e.time >= to;
            if (passed)
            {
                Invoke(root, e.functionName);
            }
        }
    }

    private static void Invoke(GameObject root, string method)
    {
        // The live list is safe to walk: the walk ends at the first receiver, before anything it does.
        foreach (var c in root.components)
        {
            var m = Receivers.Get(c.GetType(), method);
            if (m is not null)
            {
                m.Invoke(c, null);
                return;
            }
        }
        Log.Error($"Animation event '{method}' found no receiver on '{root.name}'.");
    }
}
