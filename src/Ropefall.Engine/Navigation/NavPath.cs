using System.Numerics;

namespace Ropefall.Engine;

/// <summary>A computed path: its status and its corners, start first. Reusable: each calculation refills it.</summary>
public sealed class NavPath
{
    // Room for a path round a few obstacles from the start: every new unit plans one, and the list
    // should not grow in the frames units are sent.
    internal readonly List<Vector3> CornerList = new(8);

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
    public IReadOnlyList<Vector3> Corners => CornerList;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float total = 0f;
            for (int i = 1; i < CornerList.Count; i++)
                total += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return total;
        }
    }

    public void Clear()
    {
        CornerList.Clear();
        Status = NavPathStatus.Invalid;
    }
}
