using System.Numerics;
using _Scripts._Card;
using _Scripts._Helpers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Managers;

public partial class EX_GameManager
{
    public const string PlayerSpawnAreaTag = "PlayerSpawnArea";
    public const string SpellSpawnAreaTag = "SpellSpawnArea";

    /// <summary>Time between a played card and the fresh card in its slot.</summary>
    public const float RefillDelay = 0.5f;

    private const float PlacementRayLength = PlacementGround.RayLength;

    /// <summary>
    /// Presses, holds and releases over the field: a preview of the selected card follows the finger over
    /// the spawn area; a release over the field plays the card, a release over the interface cancels.
    /// No energy test is made here: only affordable cards can be picked up.
    /// </summary>
    private void MouseInput()
    {
        if (IsTouchOrClickDown())
            OnPointerDown();
        else if (IsTouchOrClickHold())
            OnPointerHold();
        else if (IsTouchOrClickUp())
            OnPointerUp();
    }

    private void OnPointerDown()
    {
        ApplyBuildingRule();
        if (IsSpell(_selectedCard))
        {
            if (Physics.Raycast(GetScreenRay(), out var spellHit, PlacementRayLength, spellSpawnAreaLayer))
                SpawnUnit(spellHit);
            return;
        }
        if (Physics.Raycast(GetScreenRay(), out var hit, PlacementRayLength, playerSpawnAreaLayer) && _selectedCard.Exists())
            ShowAreaAndSpawn(hit);
    }

    private void OnPointerHold()
    {
        if (IsSpell(_selectedCard))
        {
            if (Physics.Raycast(GetScreenRay(), out var spellHit, PlacementRayLength, spellSpawnAreaLayer)
                && spellHit.Collider.CompareTag(SpellSpawnAreaTag) && !_selectedUnit.Exists())
                SpawnUnit(spellHit);
        }
        else if (Physics.Raycast(GetScreenRay(), out var hit, PlacementRayLength, playerSpawnAreaLayer)
            && hit.Collider.CompareTag(PlayerSpawnAreaTag) && _selectedCard.Exists() && !_selectedUnit.Exists())
        {
            ShowAreaAndSpawn(hit);
        }

        if (_selectedCard.Exists() && _selectedUnit.Exists() && Helpers.IsPointerOverUI())
        {
            HideOutlines();
            DespawnUnit();
        }
    }

    private void OnPointerUp()
    {
        if (_selectedCard.Exists() && _selectedUnit.Exists())
        {
            if (Helpers.IsPointerOverUI() || !HasRoom(_selectedCard!, _selectedUnit!))
                DespawnUnit();
            else
                PlaySelectedCard();
            _selectedUnit = null;
        }
        HideOutlines();
    }

    private void PlaySelectedCard()
    {
        var card = _selectedCard!;
        var unit = _selectedUnit!;
        SpendEnergy();
        GameAudio.PlayAt(Cue.CardDrop, unit.Transform.Position);
        var troop = unit.GetComponent<ITroop>();
        if (troop is null)
            Log.Warning($"'{unit.Name}' cannot be started: its template has no unit on it.", unit);
        troop?.Initialize(true);
        if (Pool.Instance is { } pool)
            pool.ReturnPooledItem(card.SceneObject);
        else
            card.SceneObject.SetActive(false);
        if (card.CardData is not null)
            _inLine.Add(card.CardData);
        _selectedCard = null;
        _heldButton = null;
        // The slot is the one this card stood in, whatever is selected while the refill waits.
        StartRoutine(HandleCardLine(_selectedCardIndex));
    }

    private void ShowAreaAndSpawn(RaycastHit hit)
    {
        ApplyBuildingRule();
        SetErase(outlines, false);
        SpawnUnit(hit);
    }

    // Buildings stay out of the centre strip, which keeps the rope line and its slots clear.
    private void ApplyBuildingRule()
    {
        bool building = _selectedCard.Exists() && _selectedCard.CardData?.unitType == UnitType.Building;
        centerSpawnable?.SetActive(!building);
        if (building && playerCenterOutline is not null)
            playerCenterOutline.Erase = false;
    }

    /// <summary>A preview of the selected card's unit where a placed card stands over the hit point; one at a time.</summary>
    public void SpawnUnit(RaycastHit hit)
    {
        if (_selectedUnit.Exists())
            return;
        var template = _selectedCard.Exists() ? _selectedCard.CardData?.unitTemplate : null;
        if (template is null)
            return;
        var area = IsSpell(_selectedCard) ? spellSpawnAreaLayer : playerSpawnAreaLayer;
        _selectedUnit = World.Instantiate(template, PlacementGround.StandPoint(hit.Point, area), Quaternion.Identity);
    }

    public void DespawnUnit()
    {
        if (_selectedUnit.Exists())
            World.Destroy(_selectedUnit);
        _selectedUnit = null;
    }

    public void SpendEnergy()
    {
        var card = _selectedCard.Exists() ? _selectedCard.CardData : null;
        if (card is not null)
            EnergyManager.Instance?.SpendPlayerEnergy(card.energyCost);
    }

    private void HideOutlines()
    {
        if (playerCenterOutline is not null)
            playerCenterOutline.Erase = true;
        SetErase(spellOutlines, true);
        SetErase(outlines, true);
    }

    private static void SetErase(List<OutlineRenderer> list, bool erase)
    {
        foreach (var outline in list)
            if (outline.Exists())
                outline.Erase = erase;
    }

    // A building let go on another building or the hole's rim is not built; the card stays selected.
    private static bool HasRoom(CardHandler card, SceneObject preview)
    {
        if (card.CardData is not { unitType: UnitType.Building } data || BuildingSpace.IsFree(data, preview.Transform.Position))
            return true;
        Log.Info("No room for " + data.cardName + " there: it would stand on another building or the hole's rim.");
        return false;
    }

    private static bool IsSpell(CardHandler? card) => card.Exists() && card.CardData?.unitType == UnitType.Spell;
}
