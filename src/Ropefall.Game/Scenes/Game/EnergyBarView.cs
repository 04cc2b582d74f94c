using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>Fills the energy bar from the player's energy; the count beside it is written by the energy manager.</summary>
internal sealed class EnergyBarView : Behaviour
{
    public Image? fill;

    protected override void LateUpdate()
    {
        if (fill is not null && EnergyManager.Instance is { } energy)
            fill.FillAmount = energy.PlayerEnergyBarFill;
    }
}
