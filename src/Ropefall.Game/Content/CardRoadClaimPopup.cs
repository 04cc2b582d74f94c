/*
 * Builds the popup once, hidden and with blank texts, and hands its widgets to the road as one
 * ShowRewardData. The road works the popup through those references, and the collect button calls
 * back into its CloseRewardPanel.
 */
using System.Numerics;
using _Scripts;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The popup of a claimed stop: a dark overlay that fades in, the reward's picture on a burst of rays,
/// the amount gained or the new card's name and description, and a button that collects it.
/// </summary>
public static class CardRoadClaimPopup
{
    /// <summary>
    /// Offsets count from the middle of the panel: the title sits 640 above it and the button 560
    /// below.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Transform popups, CardRoad road)
    {
        var panel = S.Fill(popups, "Card Road Reward");
        var overlay = S.Plate(panel, new Color(0.06f, 0.08f, 0.17f, 1f), 0f);
        overlay.RaycastTarget = true;
        // Keeps the dark colour but starts fully transparent, so a fade only has to raise the
        // alpha.
        overlay.Color = overlay.Color with { A = 0f };

        S.Text(panel.Transform, "Title", "REWARD UNLOCKED!", 84f, S.Gold, Centre, new Vector2(0f, 640f), new Vector2(960f, 120f));
        S.Icon(panel.Transform, "Rays", CardRoadSprites.Rays, Centre, new Vector2(0f, 200f), 900f);
        var icon = S.Icon(panel.Transform, "Reward Icon", CardRoadSprites.Tick, Centre, new Vector2(0f, 200f), 440f);

        // Count and name share the same spot, so showing both at once would overlap them. Both
        // start inactive.
        var count = S.Text(panel.Transform, "Count", "", 130f, S.Gold, Centre, new Vector2(0f, -120f), new Vector2(800f, 160f));
        var name = S.Text(panel.Transform, "Name", "", 88f, Color.White, Centre, new Vector2(0f, -120f), new Vector2(900f, 120f));
        var desc = S.Text(panel.Transform, "Description", "", 44f, Color.Hex("#c9d3f2"), Centre, new Vector2(0f, -250f), new Vector2(860f, 140f));
        // Long descriptions break into lines within the 860 width at a steady size of 44.
        desc.Wrap = true;
        desc.BestFit = false;

        var collect = S.Button(panel.Transform, "Collect", "COLLECT", Centre, new Vector2(0f, -560f), new Vector2(520f, 150f), S.ButtonGreen, Color.Hex("#23813a"));
        collect.OnClick.AddListener(road.CloseRewardPanel);

        count.SceneObject.SetActive(false);
        name.SceneObject.SetActive(false);
        desc.SceneObject.SetActive(false);
        panel.SetActive(false);
        road._showRewardData = new ShowRewardData
        {
            panel = panel,
            overlay = overlay,
            rewardIcon = icon,
            countText = count,
            nameText = name,
            descText = desc,
            collectButton = collect,
        };
    }
}
