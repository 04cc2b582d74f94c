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

    // Every table starts with the same humanoid names at the same places, so that lookup is shared; only
    // the few extra names a clip asks for are kept per table, made when the first one turns up.
    private static readonly Dictionary<string, int> HumanIndex = IndexHumanNames();

    private Dictionary<string, int>? _extraByName;
    private List<string>? _extraNames;
    private readonly List<Transform?> _transforms = new(HumanNames.Length);
    private readonly List<Vector3> _bindPositions = new(HumanNames.Length);
    private readonly List<Quaternion> _bindRotations = new(HumanNames.Length);
    private readonly Transform _root;
    private readonly Animator? _owner;
    private bool _shared;

    public BoneTable(Transform root, Animator? owner = null)
    {
        _root = root;
        _owner = owner;
        foreach (var name in HumanNames)
            Append(name);
    }

    public int Count => _transforms.Count;

    /// <summary>
    /// Whether every bone answers to <paramref name="animator"/> alone, so its pose may wait until a bone
    /// is used; a bone another animator also drives is posed at once, in the order animators run.
    /// </summary>
    public bool OwnsAll(Animator animator) => !_shared && _owner == animator;

    /// <summary>Raised when a clip names a bone not seen before, so poses can grow their buffers.</summary>
    public int Version { get; private set; }

    public int IndexOf(string name)
    {
        if (HumanIndex.TryGetValue(name, out int index) || (_extraByName is not null && _extraByName.TryGetValue(name, out index)))
            return index;
        index = _transforms.Count;
        (_extraByName ??= new Dictionary<string, int>(StringComparer.Ordinal))[name] = index;
        (_extraNames ??= new List<string>()).Add(name);
        Append(name);
        return index;
    }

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
                Bind(i, _root.FindDeep(NameAt(i)));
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

    private string NameAt(int index) => index < HumanNames.Length ? HumanNames[index] : _extraNames![index - HumanNames.Length];

    private static Dictionary<string, int> IndexHumanNames()
    {
        var index = new Dictionary<string, int>(HumanNames.Length, StringComparer.Ordinal);
        for (int i = 0; i < HumanNames.Length; i++)
            index[HumanNames[i]] = i;
        return index;
    }

    private void Append(string name)
    {
        int index = _transforms.Count;
        _transforms.Add(null);
        _bindPositions.Add(Vector3.Zero);
        _bindRotations.Add(Quaternion.Identity);
        Bind(index, _root.FindDeep(name));
        Version++;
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
