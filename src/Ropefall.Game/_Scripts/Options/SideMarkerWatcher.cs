using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace _Scripts._Options;

/// <summary>
/// Repaints the side markers of every unit on the field the frame the colour-blind choice changes, so a
/// change made in the pause menu shows at once; units placed later take the palette as they start.
/// </summary>
public class SideMarkerWatcher : Behaviour
{
    private bool _colourBlind;

    protected override void Start() => _colourBlind = PlayerOptions.ColourBlind;

    protected override void Update()
    {
        bool colourBlind = PlayerOptions.ColourBlind;
        if (colourBlind == _colourBlind)
            return;
        _colourBlind = colourBlind;
        if (AIManager.Instance is not { } registry)
            return;
        Repaint(registry.EntitiesPlayer);
        Repaint(registry.EntitiesEnemy);
    }

    private static void Repaint(List<Entity> units)
    {
        foreach (var unit in units.ToArray())
        {
            if (!unit.Exists())
                continue;
            unit.ApplySideRing();
            unit.InitializeHealthColor();
        }
    }
}
