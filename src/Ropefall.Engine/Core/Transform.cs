using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World matrices are cached
/// and rebuilt lazily after any change to this transform or an ancestor.
/// Axes: +X right, +Y up, +Z forward.
/// </summary>
public class Transform : Component
{
    // Most transforms (the parts of a body, a shot) never have children: the list comes with the first.
    private static readonly List<Transform> NoChildren = new();
    private List<Transform>? _children;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    // Kept in place rather than made when first asked for: the first ask comes in the middle of play (a
    // shot sticking into a bone, a servant gripping the rope), where a new object per transform is garbage.
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    // The inverse is worked out when first asked for: most reads (drawing, positions) never need it.
    private bool _inverseDirty = true;

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children ?? NoChildren;
    public int ChildCount => _children?.Count ?? 0;
    public Transform GetChild(int index) => (_children ?? NoChildren)[index];

    /// <summary>Room for <paramref name="count"/> children in all, so taking them on later grows nothing (a pool's holder).</summary>
    public void EnsureChildCapacity(int count) => (_children ??= new List<Transform>(count)).EnsureCapacity(count);

    /// <summary>Raised (rarely needed) by anything that caches a world pose; bumped on every change.</summary>
    public int Version { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
                t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get { WritePendingPose(); return _localPosition; }
        set { WritePendingPose(); _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get { WritePendingPose(); return _localRotation; }
        set { WritePendingPose(); _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale in world space, ignoring any skew a rotated parent would add.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorld { get { Refresh(); return _localToWorld; } }
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (_inverseDirty)
            {
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal))
                    _worldToLocal = Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns about <paramref name="axis"/> (in world space) by degrees.</summary>
    public void Rotate(Vector3 axis, float degrees)
        => Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f) * Rotation;

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = Rotations.LookRotation(direction, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot be parented to its own descendant.");

        // A fresh part moved under its parent keeps its local values: its world pose is not needed, and
        // working it out for every part of every copy would be a good share of building one. Anything
        // already placed in a hierarchy or posed by an animator still reads it first.
        bool readPose = worldPositionStays || Parent is not null || PoseOwner is not null;
        Vector3 position = readPose ? Position : default;
        Quaternion rotation = readPose ? Rotation : default;
        Vector3 scale = readPose ? LossyScale : default;

        if (Parent?._children is { } oldSiblings)
            ReferenceList.Remove(oldSiblings, this);
        Parent = parent;
        if (parent is not null)
            (parent._children ??= new List<Transform>()).Add(this);

        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : Vector3.Transform(position, parent.WorldToLocal);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        MarkDirty();
        if (IsAttached)
        {
            World.OnParentChanged(this);
            SceneObject.RefreshActiveInHierarchy();
        }
    }

    public int GetSiblingIndex() => Parent is null ? World.RootIndexOf(this) : (Parent._children is { } siblings ? ReferenceList.IndexOf(siblings, this) : -1);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            if (IsAttached)
                World.SetRootIndex(this, index);
            return;
        }
        var siblings = Parent._children ??= new List<Transform>();
        ReferenceList.Remove(siblings, this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent.OnChildrenReordered();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Transform? Find(string name)
    {
        foreach (var child in _children ?? NoChildren)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree by object name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children ?? NoChildren)
        {
            if (child.Name == name)
                return child;
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    internal void RemoveChildForDestroy(Transform child)
    {
        if (_children is not null)
            ReferenceList.Remove(_children, child);
    }

    internal void DetachForDestroy() => Parent = null;

    protected virtual void OnChildrenReordered() { }

    /// <summary>
    /// Set on a bone whose animator may leave its pose to be written when first needed (see
    /// <see cref="Animator"/>): every read or write of this transform's pose lets the animator write first.
    /// </summary>
    internal Animator? PoseOwner { get; set; }

    /// <summary>An animator left a pose to be written: world matrices below this bone are out of date.</summary>
    internal void MarkPosePending() => MarkDirty();

    private void WritePendingPose()
    {
        if (PoseOwner is { HasPendingPose: true } owner)
            owner.WritePendingPose();
    }

    protected void MarkDirty()
    {
        Version++;
        if (_dirty)
            return;
        _dirty = true;
        foreach (var child in _children ?? NoChildren)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        WritePendingPose();
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _inverseDirty = true;
        _dirty = false;
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}

internal static class TransformMatrices
{
    /// <summary>The inverse of position and rotation only: a camera's view ignores its scale.</summary>
    public static Matrix4x4 WorldToLocalUnscaled(this Transform t)
        => Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.Rotation));
}
