using System.Numerics;

namespace BubbleGrove.Engine.Objects;

/// <summary>
/// Position, rotation (degrees about z, counter-clockwise) and scale of an object, relative to its parent.
/// World values are composed through the parent chain; z adds up and orders drawing.
/// </summary>
public class Transform : Component
{
    // Bumped by every change of any transform's pose or parent: a world value worked out at the
    // current version is the one working it out again would give. Shared by all worlds (tests run
    // them on several threads), so it is bumped atomically.
    private static int s_poseVersion;

    internal List<Transform> children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private Matrix3x2 _localMatrix;
    private LocalMatrixKey _localMatrixKey;
    private bool _hasLocalMatrix;
    private WorldPose _world;
    private Matrix3x2 _inverse;
    private int _inverseVersion;
    private bool _hasInverse;

    public Transform? parent { get; private set; }

    public int childCount => children.Count;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }
            return t;
        }
    }

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            PoseChanged();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            PoseChanged();
        }
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotation);
        set => localRotationZ = value.Z;
    }

    public float localRotationZ
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            PoseChanged();
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotationZ
    {
        get => (parent?.rotationZ ?? 0f) + _localRotation;
        set => localRotationZ = value - (parent?.rotationZ ?? 0f);
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, rotationZ);
        set => rotationZ = value.Z;
    }

    public Vector3 position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            return parent is null ? s : s * parent.lossyScale;
        }
    }

    /// <summary>The object's local y axis in world space.</summary>
    public Vector3 up
    {
        get
        {
            float r = rotationZ * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0);
        }
    }

    public Vector3 right
    {
        get
        {
            float r = rotationZ * MathF.PI / 180f;
            return new Vector3(MathF.Cos(r), MathF.Sin(r), 0);
        }
    }

    /// <summary>Matrix from this object's local xy plane to the world's.</summary>
    public Matrix3x2 localToWorldMatrix => CurrentWorldPose().Matrix;

    /// <summary>
    /// Tells the world values kept by every transform that they may be out of date. A subclass whose
    /// local position is worked out from more than its own stored pose keeps none (see <see cref="CurrentWorldPose"/>).
    /// </summary>
    protected static void PoseChanged() => Interlocked.Increment(ref s_poseVersion);

    /// <summary>
    /// The world matrix and z, kept while no pose anywhere has changed since they were worked out:
    /// planning probes read the same world points thousands of times within one frame. Kept only
    /// along a chain of plain transforms, whose poses change only through <see cref="PoseChanged"/>;
    /// a UI rectangle's position also follows its anchors and its parent's size.
    /// </summary>
    private WorldPose CurrentWorldPose()
    {
        int version = Volatile.Read(ref s_poseVersion);
        if (_world.Kept && _world.Version == version)
        {
            return _world;
        }
        var local = LocalMatrix();
        bool plain = GetType() == typeof(Transform);
        WorldPose world;
        if (parent is null)
        {
            world = new WorldPose(local, WorldZ, version, plain);
        }
        else
        {
            var above = parent.CurrentWorldPose();
            world = new WorldPose(local * above.Matrix, WorldZ, version, plain && above.Kept);
        }
        if (world.Kept)
        {
            _world = world;
        }
        return world;
    }

    /// <summary>The inverse of the world matrix, kept as the world matrix is.</summary>
    private Matrix3x2 WorldInverse(in WorldPose world)
    {
        if (world.Kept && _inverseVersion == world.Version && _hasInverse)
        {
            return _inverse;
        }
        Matrix3x2.Invert(world.Matrix, out var inverse);
        if (world.Kept)
        {
            (_inverse, _inverseVersion, _hasInverse) = (inverse, world.Version, true);
        }
        return inverse;
    }

    /// <summary>
    /// Scale, rotation and translation as one matrix, kept while its inputs keep their exact bits:
    /// world positions are read many times a frame through every parent, and most parents do not
    /// move in between. The kept matrix is the one the same inputs make, so results are unchanged.
    /// </summary>
    private Matrix3x2 LocalMatrix()
    {
        var position = localPosition;
        var key = new LocalMatrixKey(_localScale.X, _localScale.Y, _localRotation, position.X, position.Y);
        if (!_hasLocalMatrix || !_localMatrixKey.Equals(key))
        {
            _localMatrix = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                           * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                           * Matrix3x2.CreateTranslation(position.X, position.Y);
            _localMatrixKey = key;
            _hasLocalMatrix = true;
        }
        return _localMatrix;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var world = CurrentWorldPose();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), world.Matrix);
        return new Vector3(p.X, p.Y, world.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var world = CurrentWorldPose();
        var p = Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), WorldInverse(world));
        return new Vector3(p.X, p.Y, worldPoint.Z - world.Z);
    }

    // Z only adds up the chain: summed in one walk, not through each parent's whole world position.
    private float WorldZ
    {
        get
        {
            float z = 0f;
            for (var t = this; t is not null; t = t.parent)
            {
                z += t.localPosition.Z;
            }
            return z;
        }
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(float degreesZ) => localRotationZ = _localRotation + degreesZ;

    public void SetPositionAndRotation(Vector3 worldPosition, float worldRotationZ)
    {
        position = worldPosition;
        rotationZ = worldRotationZ;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the object keeps its world pose.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }
        for (var t = newParent; t is not null; t = t.parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"Cannot parent '{name}' under its own child '{newParent!.name}'.");
            }
        }
        bool wasActive = gameObject.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotationZ;
        var worldScale = lossyScale;

        if (parent is null)
        {
            gameObject.scene?.RemoveRoot(gameObject);
        }
        else
        {
            parent.children.Remove(this);
        }
        parent = newParent;
        PoseChanged();
        if (newParent is null)
        {
            World.Current.SceneForNewObjects?.AddRoot(gameObject);
            gameObject.scene = World.Current.SceneForNewObjects;
        }
        else
        {
            newParent.children.Add(this);
            SetSceneRecursive(newParent.gameObject.scene);
        }

        if (worldPositionStays)
        {
            position = worldPos;
            rotationZ = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            PoseChanged();
        }

        bool isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive)
        {
            World.Current.OnHierarchyActivationChanged(gameObject, isActive);
        }
    }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;

    private void SetSceneRecursive(Scenes.Scene? scene)
    {
        gameObject.scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>A direct child by name, or a path of names below this object ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        // Walked by segment without splitting: animation tracks look their targets up every frame.
        var t = this;
        ReadOnlySpan<char> rest = path;
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var child in t.children)
            {
                if (part.SequenceEqual(child.name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
            if (slash < 0)
            {
                return t;
            }
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.scene?.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            gameObject.scene?.MoveRoot(gameObject, index);
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void DetachChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.SetParent(null);
        }
    }

    internal void CopyPoseFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        PoseChanged();
    }

    /// <summary>Moves parent and children links from this transform to its replacement.</summary>
    internal void HandOverHierarchyTo(Transform replacement)
    {
        replacement.parent = parent;
        if (parent is not null)
        {
            parent.children[parent.children.IndexOf(this)] = replacement;
        }
        foreach (var child in children)
        {
            child.parent = replacement;
            replacement.children.Add(child);
        }
        children.Clear();
        parent = null;
        PoseChanged();
    }

    /// <summary>After a memberwise copy: the copy belongs to its new object and has no links yet.</summary>
    internal void ResetAfterCopy(GameObject owner)
    {
        children = new List<Transform>();
        parent = null;
        PoseChanged();
        ResetLifecycle();
        Attach(owner);
    }

    /// <summary>Used by template copies: links a fresh copy under a parent without pose changes.</summary>
    internal void LinkUnder(Transform? newParent)
    {
        parent = newParent;
        newParent?.children.Add(this);
        PoseChanged();
    }

    internal void UnlinkFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
        PoseChanged();
    }
}
