using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Tests.Effects;

public class EffectBurstTests
{
    // popSeconds 0.25, holdSeconds 0.4, shrinkSeconds 0.5 by default.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.45f, 1f)]
    [InlineData(0.65f, 1f)]
    [InlineData(0.9f, 0.75f)]
    [InlineData(1.15f, 0f)]
    [InlineData(5f, 0f)]
    public void A_burst_pops_holds_and_shrinks_away(float elapsed, float share)
    {
        var burst = new EffectBurst();

        Assert.Equal(share, burst.ScaleAt(elapsed), 4);
    }

    [Fact]
    public void The_pop_overshoots_its_authored_size_on_the_way()
    {
        var burst = new EffectBurst();

        Assert.True(burst.ScaleAt(0.2f) > 1f);
    }

    [Fact]
    public void Each_hand_out_plays_the_pieces_from_nothing_to_size_and_away_again()
    {
        using var w = new TestWorld();
        var pool = w.Add<Pool>("Pool", p => p.items.Add(new PoolItem(TroopEffects.Smash, 1)));
        pool.InitializePool();
        w.Step();

        for (int round = 0; round < 2; round++)
        {
            var copy = pool.InstantiatePoolItem(TroopEffects.Smash, new Vector3(1f, 0f, 2f), Quaternion.Identity, null)!;
            var burst = copy.GetComponent<EffectBurst>()!;
            var rock = copy.Transform.Children.Last();
            var authored = new Vector3(0.25f, 0.2f, 0.25f);
            Assert.Equal(Vector3.Zero, rock.LocalScale);
            Assert.True(burst.IsPlaying);

            w.StepSeconds(0.45f);
            Assert.Equal(authored, rock.LocalScale);
            Assert.True(rock.LocalPosition.Length() > 0.7f, "the pieces drift outwards");

            w.StepSeconds(0.75f);
            Assert.Equal(Vector3.Zero, rock.LocalScale);
            Assert.False(burst.IsPlaying);
            pool.ReturnPooledItem(copy);
            Assert.Single(pool.poolDictionary[TroopEffects.Smash]);
        }
    }
}
