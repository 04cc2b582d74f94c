using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Sim;

/// <summary>
/// Plays the player's side as a mirror of the bot, but the way a player does: at the bot's pace
/// (<see cref="BotRhythm"/>) it picks a card of the dealt hand at random and, when the player's energy
/// covers it, presses it, drags it over a dozen frames onto a point of the player's half and lets go, all
/// through the pointer, so the hand, the preview, <c>Initialize(true)</c> and the player's energy are the
/// game's own. Spells follow the bot's rule: cast on a random enemy unit with another unit beside it, and
/// one that cannot be paid for yet is held (playing nothing else) until it can, or until its spot has
/// emptied. It has nothing to do while no hand is dealt.
/// </summary>
public sealed class HandBot
{
    public const int DragFrames = 12;

    private readonly Dictionary<CardData, int> _refused = new();
    private CardData? _card;
    private Vector2 _from;
    private Vector2 _to;
    private int _frame = -1;
    private float _energyBefore;
    private SceneObject? _preview;
    private EX_GameManager? _game;
    private readonly bool _waitForClock;
    private readonly BotRhythm _rhythm;
    private (CardData Card, Vector3 At)? _held;
    private readonly SmartPlanner? _planner;
    private readonly List<FieldUnit> _field = new();
    private readonly List<CardData> _handData = new();

    /// <param name="waitForClock">Play only while the round's clock runs (a battle); false for a scene with a hand and no clock.</param>
    /// <param name="smart">Choose with the smart planner (same field, hand and energy) instead of the bot's random pick.</param>
    public HandBot(bool waitForClock = true, bool smart = false)
    {
        _waitForClock = waitForClock;
        _planner = smart ? new SmartPlanner() : null;
        _rhythm = new BotRhythm(smart ? SmartStartDelay : BotRhythm.InitialDelay);
    }

    public bool IsSmart => _planner is not null;

    /// <summary>
    /// The game's bot starts deciding 5 s after it is set up, which is about 1.9 s into the round's clock;
    /// the smart hand starts then too, so neither planner gets a head start on the other.
    /// </summary>
    public const float SmartStartDelay = 1.9f;

    /// <summary>Raised after a release that spent the player's energy: the card and the unit it started.</summary>
    public event Action<bool, CardData, SceneObject?>? Played;

    /// <summary>True once any card has been played through the hand.</summary>
    public bool HasPlayed { get; private set; }

    /// <summary>Whether the battle dealt the player a hand this bot can play from.</summary>
    public static bool HandDealt => HandCards().Any();

    /// <summary>Sets the pointer for the coming frame; call before each frame.</summary>
    public void BeforeFrame()
    {
        if (!CanPlay() || EnergyManager.Instance is not { } energy)
        {
            Release();
            return;
        }
        var input = World.Current.Input;
        if (_frame < 0)
        {
            if (!TryChoose(energy))
                return;
            _frame = 0;
            Press(input, _from);
            return;
        }
        _frame++;
        var p = Vector2.Lerp(_from, _to, Math.Min(1f, _frame / (float)DragFrames));
        if (_frame <= DragFrames)
        {
            input.SetPointer(p);
            input.SetTouch(0, p);
            return;
        }
        _energyBefore = energy.PlayerCurrentEnergy;
        // The preview under the finger is the unit the release starts.
        _preview = Singleton<EX_GameManager>.TryGetInstance(out var game) ? game.SelectedUnit : null;
        input.SetPointer(_to);
        input.SetMouseButton(0, false);
        input.ReleaseTouch(0);
    }

    /// <summary>Reads what the last frame did with the drag; call after each frame.</summary>
    public void AfterFrame()
    {
        if (_frame <= DragFrames || _card is null)
            return;
        var card = _card;
        _card = null;
        _frame = -1;
        var unit = _preview;
        _preview = null;
        var energy = EnergyManager.Instance;
        if (energy is not null && energy.PlayerCurrentEnergy < _energyBefore)
        {
            HasPlayed = true;
            Played?.Invoke(true, card, unit.Exists() ? unit : null);
        }
        else
        {
            _refused[card] = _refused.GetValueOrDefault(card) + 1;
        }
    }

    private bool CanPlay()
    {
        if (!Singleton<EX_GameManager>.TryGetInstance(out var game) || game.IsRoundOver || game.IsGameEnd)
            return false;
        // A card refused in one round may well fit the next one's field.
        if (game != _game)
        {
            _game = game;
            _refused.Clear();
            _held = null;
        }
        return !_waitForClock || HeadlessBattle.IsRoundLive;
    }

    private bool TryChoose(EnergyManager energy)
    {
        if (!_rhythm.Due(_game!))
            return false;
        if (Camera.Main is not { } camera)
            return false;
        if (_planner is not null)
            return TryPlan(energy, camera);
        if (_held is { } held)
            return TryHeld(held.Card, held.At, energy, camera);
        var hand = HandCards().Where(h => _refused.GetValueOrDefault(h.CardData!) < 3).ToList();
        if (hand.Count == 0)
            return false;
        var pick = hand[Rng.Range(0, hand.Count)];
        var card = pick.CardData!;
        Vector3? spellAt = null;
        if (card.unitType == UnitType.Spell)
        {
            if ((spellAt = BotRhythm.SpellTarget(player: true)) is null)
                return false;
            // As the bot does, a spell it cannot pay for yet is held for a spot drawn afresh.
            if (card.energyCost > energy.PlayerCurrentEnergy)
            {
                if (BotRhythm.RandomFoe(player: true) is { } at)
                    _held = (card, at);
                return false;
            }
        }
        else if (card.energyCost > energy.PlayerCurrentEnergy)
        {
            return false;
        }
        Aim(pick, card, spellAt, camera);
        return true;
    }

    // The planner's choice, dropped where it wants it: a unit's ghost stands a step beyond the finger.
    private bool TryPlan(EnergyManager energy, Camera camera)
    {
        _handData.Clear();
        foreach (var card in HandCards())
            if (_refused.GetValueOrDefault(card.CardData!) < 3)
                _handData.Add(card.CardData!);
        SmartPlanner.ReadField(_field);
        if (_planner!.Decide(true, energy.PlayerCurrentEnergy, _handData, _field) is not { } play)
            return false;
        var pick = HandCards().FirstOrDefault(h => h.CardData == play.Card);
        if (pick is null)
            return false;
        var at = play.Card.unitType == UnitType.Spell ? play.Position : play.Position - new Vector3(0f, 0f, 1f);
        Aim(pick, play.Card, at, camera);
        return true;
    }

    // A held spell waits while its spot stays busy and the energy is short; an emptied spot drops it.
    private bool TryHeld(CardData card, Vector3 at, EnergyManager energy, Camera camera)
    {
        if (BotRhythm.UnitsAround(at) < 2)
        {
            _held = null;
            return false;
        }
        if (card.energyCost > energy.PlayerCurrentEnergy)
            return false;
        _held = null;
        var pick = HandCards().FirstOrDefault(h => h.CardData == card);
        if (pick is null)
            return false;
        Aim(pick, card, at, camera);
        return true;
    }

    private void Aim(CardHandler pick, CardData card, Vector3? spellAt, Camera camera)
    {
        _card = card;
        var slot = pick.Transform.Position;
        _from = new Vector2(slot.X, slot.Y);
        var target = spellAt ?? Target(_card);
        var screen = camera.WorldToScreenPoint(target);
        _to = new Vector2(screen.X, screen.Y);
    }

    private static Vector3 Target(CardData card)
    {
        // Buildings keep out of the centre strip; troops may stand anywhere on the player's half.
        var area = card.unitType == UnitType.Building
            ? (Rng.Value < 0.5f ? ArenaLayout.PlayerLeft : ArenaLayout.PlayerRight)
            : ArenaLayout.PlayerWhole;
        // Clear of the edges, so the drop lands inside the area whatever the preview's offset.
        return new Vector3(Rng.Range(area.MinX + 0.5f, area.MaxX - 0.5f), 0f, Rng.Range(area.MinZ + 0.5f, area.MaxZ - 2f));
    }

    private static void Press(InputState input, Vector2 at)
    {
        input.SetPointer(at);
        input.SetMouseButton(0, true);
        input.SetTouch(0, at);
    }

    private void Release()
    {
        if (_frame < 0)
            return;
        var input = World.Current.Input;
        input.SetMouseButton(0, false);
        input.ReleaseTouch(0);
        _frame = -1;
        _card = null;
    }

    private static IEnumerable<CardHandler> HandCards()
    {
        if (!Singleton<EX_GameManager>.TryGetInstance(out var game))
            yield break;
        foreach (var slot in game.cardHolderList)
        {
            if (!slot.Exists())
                continue;
            var card = slot.SceneObject.GetComponentInChildren<CardHandler>();
            if (card.Exists() && card.SceneObject.ActiveInHierarchy && card.CardData is not null)
                yield return card;
        }
    }
}
