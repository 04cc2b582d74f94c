using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// What a clip writes for one moment: per bone, a rotation and a position offset from the bind pose.
/// Writes to the same bone within one sample compose (rotations multiply, offsets add). Bones a clip
/// leaves alone stay at their bind pose while it plays.
/// </summary>
public sealed class Pose
{
    private readonly BoneTable _bones;
    private Quaternion[] _rotations = Array.Empty<Quaternion>();
    private Vector3[] _offsets = Array.Empty<Vector3>();
    private bool[] _written = Array.Empty<bool>();

    internal Pose(BoneTable bones)
    {
        _bones = bones;
        Grow();
    }

    public void Rotate(HumanBodyBones bone, Quaternion rotation) => RotateAt((int)bone, rotation);

    /// <summary>Euler angles in degrees, applied Z, then X, then Y, in the bone's own frame.</summary>
    public void Rotate(HumanBodyBones bone, float x, float y, float z)
    {
        if (MarkOnly)
            Touch((int)bone);
        else
            RotateAt((int)bone, Rotations.Euler(x, y, z));
    }

    public void Rotate(string bone, Quaternion rotation) => RotateAt(_bones.IndexOf(bone), rotation);

    public void Move(HumanBodyBones bone, Vector3 offset) => MoveAt((int)bone, offset);

    public void Move(string bone, Vector3 offset) => MoveAt(_bones.IndexOf(bone), offset);

    /// <summary>While set, writes only note which bones a clip touches (for a pose written later).</summary>
    internal bool MarkOnly { get; set; }

    internal int Count => _written.Length;
    internal bool IsWritten(int index) => index < _written.Length && _written[index];
    internal Quaternion RotationAt(int index) => IsWritten(index) ? _rotations[index] : Quaternion.Identity;
    internal Vector3 OffsetAt(int index) => IsWritten(index) ? _offsets[index] : Vector3.Zero;

    internal void Clear()
    {
        if (_written.Length < _bones.Count)
            Grow();
        Array.Clear(_written);
    }

    private void RotateAt(int index, Quaternion rotation)
    {
        Touch(index);
        if (MarkOnly)
            return;
        _rotations[index] = Quaternion.Normalize(_rotations[index] * rotation);
    }

    private void MoveAt(int index, Vector3 offset)
    {
        Touch(index);
        if (MarkOnly)
            return;
        _offsets[index] += offset;
    }

    private void Touch(int index)
    {
        if (index >= _written.Length)
            Grow();
        if (_written[index])
            return;
        _written[index] = true;
        _rotations[index] = Quaternion.Identity;
        _offsets[index] = Vector3.Zero;
    }

    private void Grow()
    {
        int size = Math.Max(_bones.Count, 1);
        Array.Resize(ref _rotations, size);
        Array.Resize(ref _offsets, size);
        Array.Resize(ref _written, size);
    }
}
