/*
 * Compares EffectBurst with a twin that plays the same motion through tweens, then checks a pooled
 * effect through two rounds of use. Copy builds either variant from identical pieces and timings,
 * and StageStarter switches both on at a chosen stage of the frame, since the start stage could
 * shift the motion by a frame. The comparison is exact at each frame, so a change to easing,
 * timing or order in one has to be made in the other.
 */
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Tests.Effects;

public class EffectBurstTests
{
    // The burst as tweens would play it, for the frame-by-frame comparison.
    private sealed class TweenedBurst : Behaviour
    {
        public float Pop, Hold, Shrink, Spread, Rise;
        /// <summary>
        /// Holds the pieces as they were authored. Every replay starts from these values, because
        /// the transforms themselves are changed by playing and end at scale zero.
        /// </summary>
        private readonly List<(Transform Piece, Vector3 Scale, Vector3 Position)> _pieces = new();

        protected override void Awake()
        {
            foreach (var child in Transform.Children)
                if (child.GetComponent<ParticleEffect>() is null)
                    _pieces.Add((child, child.LocalScale, child.LocalPosition));
        }

        protected override void OnEnable()
        {
            foreach (var (piece, scale, position) in _pieces)
            {
                // Tweens left from an interrupted run would otherwise go on pulling at the piece
                // beside the new ones.
                Tweens.Kill(piece);
                piece.LocalScale = Vector3.Zero;
                piece.LocalPosition = position;
                // A piece at the centre has no outward direction, and normalizing a zero vector
                // would give NaN. Zero leaves it with the rise alone.
                var outwards = position.LengthSquared() > 1e-6f ? Vector3.Normalize(position) : Vector3.Zero;
                // The shrink is started when the pop completes and waits out the hold. The move
                // runs beside both for the whole time, which with the values used below is 0.2 +
                // 0.3 + 0.4 = 0.9 seconds.
                piece.TweenScale(scale, Pop).SetEase(Ease.OutBack).OnComplete(() =>
                    piece.TweenScale(Vector3.Zero, Shrink).SetDelay(Hold).SetEase(Ease.InQuad));
                piece.TweenLocalMove(position + outwards * Spread + new Vector3(0f, Rise, 0f), Pop + Hold + Shrink).SetEase(Ease.OutQuad);
            }
        }
    }

    // Three pieces (one at the centre, which only rises) built inactive, with the burst or its tweened twin.
    private static SceneObject Copy(TestWorld w, string name, bool tweened)
    {
        var root = new SceneObject(w.World, name);
        // Kept inactive so that both copies can be switched on at the same moment, once all pieces
        // are in place.
        root.SetActive(false);
        root.Transform.Position = new Vector3(1f, 0f, 2f);
        var places = new[] { Vector3.Zero, new Vector3(0.7f, 0.15f, 0f), new Vector3(-0.3f, 1.1f, 0.4f) };
        foreach (var place in places)
        {
            var piece = new SceneObject(w.World, "Piece");
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = place;
            piece.Transform.LocalScale = new Vector3(0.25f, 0.2f, 0.25f);
        }
        // The twin copies its timings from this object, so the two variants cannot drift apart
        // when a value is edited here.
        var shape = new EffectBurst { spread = 0.6f, rise = 0.1f, popSeconds = 0.2f, holdSeconds = 0.3f, shrinkSeconds = 0.4f };
        if (tweened)
            root.AddComponent(new TweenedBurst { Pop = shape.popSeconds, Hold = shape.holdSeconds, Shrink = shape.shrinkSeconds, Spread = shape.spread, Rise = shape.rise });
        else
            root.AddComponent(shape);
        return root;
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(FrameStage.Update, false)]
    [InlineData(FrameStage.LateUpdate, false)]
    [InlineData(FrameStage.Update, true)]
    public void A_burst_plays_frame_by_frame_as_its_tweens_would(FrameStage? at, bool againMidway)
    {
        using var w = new TestWorld();
        var own = Copy(w, "Own", tweened: false);
        var tweened = Copy(w, "Tweened", tweened: true);
        var starter = w.Add<StageStarter>("Starter");
        w.Step();

        // Activates both copies in one call, so they start in the same frame and stage and any
        // later difference comes from how they play.
        void Begin()
        {
            own.SetActive(true);
            tweened.SetActive(true);
        }

        // Null starts the burst between frames; otherwise the starter is given the stage and the
        // action to run there.
        if (at is null)
            Begin();
        else
            (starter.At, starter.Begin) = (at, Begin);

        for (int frame = 0; frame < 90; frame++)
        {
            w.Step();
            // Frame 20 falls before the burst has ended, so switching off and on again tests a
            // restart from half-played pieces. The starter is armed again and the new start comes
            // in the next frame.
            if (againMidway && frame == 20)
            {
                own.SetActive(false);
                tweened.SetActive(false);
                (starter.At, starter.Begin) = (at, Begin);
            }
            for (int i = 0; i < own.Transform.ChildCount; i++)
            {
                // Compared without tolerance, so both have to reach the same floating-point
                // results in every frame, including those before the start and after the end.
                Assert.Equal(tweened.Transform.GetChild(i).LocalScale, own.Transform.GetChild(i).LocalScale);
                Assert.Equal(tweened.Transform.GetChild(i).LocalPosition, own.Transform.GetChild(i).LocalPosition);
            }
        }
        Assert.False(own.GetComponent<EffectBurst>()!.IsPlaying);
        // A finished burst must also leave the shared system, or it would go on being counted
        // there after it had stopped playing.
        Assert.Equal(0, w.World.GetSystem<EffectBursts>().Count);
    }

    [Fact]
    public void Each_hand_out_plays_the_pieces_from_nothing_to_size_and_away_again()
    {
        using var w = new TestWorld();
        var pool = w.Add<Pool>("Pool", p => p.items.Add(new PoolItem(TroopEffects.Smash, 1)));
        pool.InitializePool();
        w.Step();

        // The second round gets the copy that the first one returned, with its pieces at scale
        // zero, and has to play it in full again.
        for (int round = 0; round < 2; round++)
        {
            var copy = pool.InstantiatePoolItem(TroopEffects.Smash, new Vector3(1f, 0f, 2f), Quaternion.Identity, null)!;
            var burst = copy.GetComponent<EffectBurst>()!;
            var rock = copy.Transform.Children.Last();
            var authored = new Vector3(0.25f, 0.2f, 0.25f);
            // The pieces are at zero as soon as the copy is handed out, before any frame is
            // stepped, so they are never seen at full size first.
            Assert.Equal(Vector3.Zero, rock.LocalScale);
            Assert.True(burst.IsPlaying);

            // At 0.45 seconds the pop is over and the shrink has not begun, so the scale must
            // equal the authored one exactly. By 1.2 seconds in all, the burst has ended.
            w.StepSeconds(0.45f);
            Assert.Equal(authored, rock.LocalScale);
            Assert.True(rock.LocalPosition.Length() > 0.7f, "the pieces drift outwards");

            w.StepSeconds(0.75f);
            Assert.Equal(Vector3.Zero, rock.LocalScale);
            Assert.False(burst.IsPlaying);
            pool.ReturnPooledItem(copy);
            // One copy in the pool after each round shows that the return worked and that the
            // second hand-out did not create another.
            Assert.Single(pool.poolDictionary[TroopEffects.Smash]);
        }
    }
}
