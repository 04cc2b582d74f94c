using System.Collections;
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The living part of the boot scene: a rope sagging between the thrones, three figures strolling
/// round the hole on the walkable grid, a burst of sparks from the hole every two seconds, and one
/// figure by the player's throne that runs through its clips — a quick look that every engine system
/// still works before the real scenes take over.
/// </summary>
public sealed class BootShowcase : Behaviour
{
    private const float HoleRadius = 3.2f;
    private static readonly string[] Clips = { "Walk", "Attack", "Push", "Jump", "Die" };

    private readonly List<NavAgent> _walkers = new();
    private ParticleEffect? _sparks;
    private Animator? _performer;

    public static void Build(float throneZ, float fieldWidth, float fieldLength)
    {
        NavMesh.Build(new NavArea(new Vector2(-fieldWidth / 2f, -fieldLength / 2f), new Vector2(fieldWidth / 2f, fieldLength / 2f))
            .WithHole(NavShape.Circle(Vector2.Zero, HoleRadius))
            .WithObstacle(NavShape.Box(new Vector2(0, -throneZ), new Vector2(2.6f, 1.8f)))
            .WithObstacle(NavShape.Box(new Vector2(0, throneZ), new Vector2(2.6f, 1.8f))));

        var showcase = new SceneObject("BootShowcase").AddComponent<BootShowcase>();
        showcase.BuildRope(throneZ - 2.2f);
        showcase._sparks = BuildSparks();
        var colours = new[] { Color.Hex("#3f7fe0"), Color.Hex("#e0483f"), Color.Hex("#f4c542") };
        for (int i = 0; i < colours.Length; i++)
        {
            float angle = i * MathF.Tau / colours.Length;
            var start = new Vector3(MathF.Cos(angle) * 5f, 0f, MathF.Sin(angle) * 5f);
            var (obj, animator) = BuildFigure($"Walker{i}", colours[i], start);
            animator.SetBool("Walk", true);
            var agent = obj.AddComponent<NavAgent>();
            agent.Speed = 2.2f;
            agent.Radius = 0.45f;
            showcase._walkers.Add(agent);
        }
        var performer = BuildFigure("Performer", Color.Hex("#8a5cd0"), new Vector3(3.5f, 0f, -12f));
        performer.Object.AddComponent<SwingListener>();
        showcase._performer = performer.Animator;
    }

    protected override void Start()
    {
        StartRoutine(BurstEveryTwoSeconds());
        StartRoutine(CycleClips());
    }

    protected override void Update()
    {
        foreach (var agent in _walkers)
            if (!agent.HasPath || agent.RemainingDistance < 0.6f)
                agent.SetDestination(RandomPointOnField());
    }

    private IEnumerator BurstEveryTwoSeconds()
    {
        while (true)
        {
            _sparks?.Play();
            yield return Wait.Seconds(2f);
        }
    }

    private IEnumerator CycleClips()
    {
        while (_performer is not null)
        {
            foreach (var clip in Clips)
            {
                _performer.Rebind();
                if (clip == "Walk")
                    _performer.SetBool("Walk", true);
                else
                    _performer.SetTrigger(clip);
                yield return Wait.Seconds(2f);
            }
        }
    }

    private static Vector3 RandomPointOnField()
    {
        // A ring round the hole, so the walkers keep crossing in front of the camera.
        float angle = Rng.Range(0f, MathF.Tau);
        float radius = Rng.Range(HoleRadius + 1.5f, 6.5f);
        var point = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius * 1.6f);
        return NavMesh.SamplePosition(point, out var hit, 3f) ? hit.Position : point;
    }

    private void BuildRope(float anchorZ)
    {
        var start = Anchor("RopeStart", new Vector3(0f, 2.2f, -anchorZ));
        var end = Anchor("RopeEnd", new Vector3(0f, 2.2f, anchorZ));
        var ropeObject = new SceneObject("Rope");
        ropeObject.AddComponent<RopeSolver>();
        var rope = ropeObject.AddComponent<Rope>();
        rope.StartAnchor = start;
        rope.EndAnchor = end;
        // Taut, as the pull keeps it in a match; the solver's give under gravity still lets it sag and sway.
        rope.RestLength = anchorZ * 2f;
        rope.Thickness = 0.22f;
    }

    private static Transform Anchor(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.Transform;
    }

    private static ParticleEffect BuildSparks()
    {
        var obj = new SceneObject("HoleSparks");
        obj.Transform.Position = new Vector3(0f, 0.4f, 0f);
        obj.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        var sparks = obj.AddComponent<ParticleEffect>();
        sparks.BurstCount = 28;
        sparks.Speed = 6f;
        sparks.Spread = 40f;
        sparks.Gravity = 9f;
        sparks.Lifetime = 1.1f;
        sparks.StartSize = 0.45f;
        sparks.EndSize = 0.1f;
        sparks.StartColor = Color.Hex("#ffd65c");
        sparks.EndColor = Color.Hex("#ff6a2a").WithAlpha(0f);
        sparks.PlayOnEnable = false;
        return sparks;
    }

    private static (SceneObject Object, Animator Animator) BuildFigure(string name, Color shirt, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        ProceduralBody.Build(obj, BodyStyle.Default with { Shirt = shirt });
        obj.AddComponent<ShadowCaster>().Radius = 0.6f;
        var animator = obj.AddComponent<Animator>();
        animator.Controller = HumanoidController.Default;
        return (obj, animator);
    }

    /// <summary>Takes the attack clip's events, which a real unit turns into damage.</summary>
    private sealed class SwingListener : Behaviour
    {
        public void Hit()
        {
        }

        public void AttackEnd()
        {
        }
    }
}
