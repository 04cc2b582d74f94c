using Ropefall.Engine;

namespace _Scripts;

/// <summary>
/// Puts a humanoid's hands and feet on given points and turns its head to a point while
/// <see cref="ikActive"/> is on (a servant gripping the rope); off, it lets go of all of them.
/// </summary>
public class IKController : Behaviour, IAnimatorIK
{
    public Animator? animator;
    public bool ikActive;
    public float weight = 1f;
    public Transform? lookObj;

    /// <summary>[0] right hand, [1] left hand; an entry may be empty.</summary>
    public List<Transform?> hands = new() { null, null };

    /// <summary>[0] right foot, [1] left foot; an entry may be empty.</summary>
    public List<Transform?> feets = new() { null, null };

    private static readonly AvatarIKGoal[] ReleaseOrder = { AvatarIKGoal.RightHand, AvatarIKGoal.LeftHand, AvatarIKGoal.LeftFoot, AvatarIKGoal.RightFoot };

    protected override void Start() => animator = GetComponent<Animator>();

    public void OnAnimatorIK(int layerIndex)
    {
        if (animator is null)
            return;
        if (!ikActive)
        {
            foreach (var goal in ReleaseOrder)
            {
                animator.SetIKPositionWeight(goal, 0f);
                animator.SetIKRotationWeight(goal, 0f);
            }
            animator.SetLookAtWeight(0f);
            return;
        }
        if (lookObj is not null)
        {
            animator.SetLookAtWeight(1f);
            animator.SetLookAtPosition(lookObj.Position);
        }
        Place(AvatarIKGoal.RightHand, At(hands, 0));
        Place(AvatarIKGoal.LeftHand, At(hands, 1));
        Place(AvatarIKGoal.RightFoot, At(feets, 0));
        Place(AvatarIKGoal.LeftFoot, At(feets, 1));
    }

    private void Place(AvatarIKGoal goal, Transform? target)
    {
        if (target is null)
            return;
        animator!.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotation(goal, target.Rotation);
    }

    private static Transform? At(List<Transform?> list, int index) => index < list.Count ? list[index] : null;
}
