using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// The bones one animator drives: the humanoid bones first, at the index of their enum value, then any
/// other names clips ask for. Each keeps the local pose it had when first bound, which is the pose
/// clips offset from and <see cref="Animator.Rebind"/> restores.
/// </summary>
internal sealed class BoneTable
{
    internal static readonly string[] HumanNames = Enum.GetNames<HumanBodyBones>();

    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly List<Transform?> _transforms = new();
    private readonly List<Vector3> _bindPositions = new();
    private readonly List<Quaternion> _bindRotations = new();
    private readonly Transform _root;
    private readonly Animator? _owner;
    private bool _shared;

    public BoneTable(Transform root, Animator? owner = null)
    {
        _root = root;
        _owner = owner;
        foreach (var name in HumanNames)
            Add(name);
    }

    public int Count => _transforms.Count;

    /// <summary>
    /// Whether every bone answers to <paramref name="animator"/> alone, so its pose may wait until a bone
    /// is used; a bone another animator also drives is posed at once, in the order animators run.
    /// </summary>
    public bool OwnsAll(Animator animator) => !_shared && _owner == animator;

    /// <summary>Raised when a clip names a bone not seen before, so poses can grow their buffers.</summary>
    public int Version { get; private set; }

    public int IndexOf(string name) => _byName.TryGetValue(name, out int index) ? index : Add(name);

    public Transform? Get(int index)
    {
        var t = _transforms[index];
        return t.Exists() ? t : null;
    }

    public Vector3 BindPosition(int index) => _bindPositions[index];
    public Quaternion BindRotation(int index) => _bindRotations[index];

    /// <summary>Finds bones that were missing (a body built after the animator); bound bones keep their bind pose.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _transforms.Count; i++)
            if (!_transforms[i].Exists())
                Bind(i, _root.FindDeep(_names[i]));
    }

    public void RestoreBindPose()
    {
        for (int i = 0; i < _transforms.Count; i++)
        {
            var t = Get(i);
            if (t is null)
                continue;
            t.LocalPosition = _bindPositions[i];
            t.LocalRotation = _bindRotations[i];
        }
    }

    private int Add(string name)
    {
        int index = _transforms.Count;
        _byName[name] = index;
        _names.Add(name);
        _transforms.Add(null);
        _bindPositions.Add(Vector3.Zero);
        _bindRotations.Add(Quaternion.Identity);
        Bind(index, _root.FindDeep(name));
        Version++;
        return index;
    }

    private void Bind(int index, Transform? bone)
    {
        _transforms[index] = bone;
        if (bone is null)
            return;
        if (_owner is not null)
        {
            if (bone.PoseOwner is null || bone.PoseOwner == _owner || !bone.PoseOwner.Exists())
                bone.PoseOwner = _owner;
            else
                _shared = true;
        }
        _bindPositions[index] = bone.LocalPosition;
        _bindRotations[index] = bone.LocalRotation;
    }
}
