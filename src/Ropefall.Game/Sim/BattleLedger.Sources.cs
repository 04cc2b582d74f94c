using System.Numerics;
using _Scripts;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Sim;

// Damage that no unit aims: a bomber's blast (the bomber has left the registry by the time its victims
// are hurt), spells (never registered at all) and the splash around a wizard's or a storm caller's target.
// Without these the cards that hit an area would look as if they did nothing.
public sealed partial class BattleLedger
{
    // Slack for a victim's collider and for what moved in the frame between the hit and the look.
    private const float Reach = 0.7f;

    private readonly List<Area> _areas = new();
    private readonly List<InfernoDrop> _falling = new();
    private readonly HashSet<Behaviour> _seenSpells = new();
    private bool _spellCast;

    // Where something hurt the other side this frame: a centre and a circle, or a box when HalfX/HalfZ are set.
    private readonly record struct Area(bool Player, string Card, Vector3 Centre, float Radius, float HalfX = 0f, float HalfZ = 0f)
    {
        public bool Covers(Vector3 at)
        {
            if (HalfX > 0f || HalfZ > 0f)
                return MathF.Abs(at.X - Centre.X) <= HalfX + Reach && MathF.Abs(at.Z - Centre.Z) <= HalfZ + Reach;
            float dx = at.X - Centre.X, dz = at.Z - Centre.Z;
            return MathF.Sqrt(dx * dx + dz * dz) <= Radius + Reach;
        }
    }

    private void ForgetSources()
    {
        _areas.Clear();
        _falling.Clear();
        _seenSpells.Clear();
        _spellCast = false;
    }

    private void EndFrame()
    {
        _areas.Clear();
        _spellCast = false;
    }

    // A bomber that left the registry having blown up hurt everything around it this frame.
    private void NoteBlasts(AIManager registry)
    {
        foreach (var unit in _health.Keys)
        {
            if (unit is not Bomberman { HasExploded: true } bomber || !bomber.Exists() || bomber.CardData is not { } card)
                continue;
            if ((bomber.IsPlayer ? registry.EntitiesPlayer : registry.EntitiesEnemy).Contains(bomber))
                continue;
            _areas.Add(new Area(bomber.IsPlayer, card.cardName, bomber.Transform.Position, StatOf(card, StatType.ExplosionRadius)));
        }
    }

    // Spells are looked for only in a frame one was cast, so a run does not walk the scene every frame.
    private void NoteSpells()
    {
        if (_spellCast && World.Current is { } world)
        {
            foreach (var frost in world.FindAll<FrostField>())
            {
                if (!IsCast(frost) || !_seenSpells.Add(frost))
                    continue;
                // Its damage lands at the cast, so in this very frame.
                var half = frost._boxSize / 2f;
                _areas.Add(new Area(frost._player, frost._cardData?.cardName ?? "Frost Field", frost.Transform.Position, 0f, half.X, half.Z));
            }
            foreach (var inferno in world.FindAll<InfernoDrop>())
                if (IsCast(inferno) && _seenSpells.Add(inferno))
                    _falling.Add(inferno);
        }
        // A fireball is removed in the frame it lands and burns.
        for (int i = _falling.Count - 1; i >= 0; i--)
        {
            var inferno = _falling[i];
            if (inferno.Exists())
                continue;
            _falling.RemoveAt(i);
            _areas.Add(new Area(inferno._player, inferno._cardData?.cardName ?? "Inferno Drop", inferno._targetPos, inferno._range));
        }
    }

    // A spell still under the finger has its follower on; a cast one has it switched off.
    private static bool IsCast(Behaviour spell) => spell.GetComponent<MouseFollower>() is not { Enabled: true };

    private void AreaSourcesOn(Entity victim)
    {
        var at = victim.Transform.Position;
        foreach (var area in _areas)
            if (area.Player != victim.IsPlayer && area.Covers(at))
                _sources.Add(area.Card);
    }

    // Splash units hurt what stands next to their target as well as the target itself.
    private void SplashersNear(Entity victim, AIManager registry)
    {
        var at = victim.Transform.Position;
        foreach (var unit in victim.IsPlayer ? registry.EntitiesEnemy : registry.EntitiesPlayer)
        {
            if (unit is Bomberman || unit.CardData is not { } card || unit.Enemy is not { } target || !target.Exists())
                continue;
            float radius = unit is Thunder thunder ? thunder._radius : StatOf(card, StatType.ExplosionRadius);
            if (radius > 0f && Vector3.Distance(target.Transform.Position, at) <= radius + Reach)
                _sources.Add(card.cardName);
        }
    }

    private static float StatOf(CardData card, StatType type) => card.GetStat(type)?.GetValue(card.Level) ?? 0f;
}
