using System.Numerics;
using _Scripts;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// How every rope puller holds the rope: tagged as a puller, a grip point in its own space where the
/// rope runs through, both hands placed on the rope around that point by the body's IK, and the spine
/// lean run in the IK pass. Each kind chooses only where the grip and the hands sit.
/// </summary>
public static class PullerRig
{
    public static void Build(RopePuller puller, SceneObject visual, Vector3 gripPoint, Vector3 rightHand, Vector3 leftHand)
    {
        var root = puller.SceneObject;
        root.Tag = RopePuller.PullerTag;

        var grip = Child(root.Transform, "RopeGrip", gripPoint);
        var handler = grip.SceneObject.AddComponent<RopeHandler>();
        handler._ropeTransform = grip;
        puller._ropeHandler = handler;

        var ik = visual.AddComponent<IKController>();
        ik.weight = 1f;
        ik.hands = new List<Transform?>
        {
            Child(grip, "RightHandTarget", rightHand),
            Child(grip, "LeftHandTarget", leftHand),
        };
        puller._ikController = ik;
        visual.AddComponent<PullerSpineLean>().puller = puller;
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(parent.World, name) { Layer = parent.SceneObject.Layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj.Transform;
    }
}
