/*
 * Builds the scene objects of one chest slot and returns the ChestHandler that holds them. Build
 * lays out the slot and hangs two plates under it, the empty socket and the chest plate, then
 * BuildChestUi fills the chest plate with a panel for each state. The panels and the labels that
 * change are handed over through fields of the handler and of the ChestUI. No panel is switched on
 * or off while building, so a state has to be applied afterwards; ChestSlotsSetUp calls Initialize
 * on each slot on the menu's first frame.
 */
using System.Numerics;
using _Scripts._Chest;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// A chest slot as the home page shows it: an empty socket, or a plate with the chest and one badge per
/// state (the full time and a padlock while it waits, a start ribbon, the time left while it counts, a glow
/// and an open ribbon when it is ready). Each slot takes an equal share of the row it is built into.
/// </summary>
public static class ChestSlotViews
{
    private static readonly Color Socket = Color.Hex("#243052");
    private static readonly Color SocketRim = Color.Hex("#161d36");
    private static readonly Color Face = Color.Hex("#3a4a7d");
    private static readonly Color Rim = Color.Hex("#222c52");
    private static readonly Color Countdown = Color.Hex("#ff8a1f");
    private static readonly Color CountdownRim = Color.Hex("#b35a00");

    public static ChestHandler Build(Transform row, int index, int count)
    {
        var slot = new SceneObject("Chest Slot " + index, ui: true);
        var rect = slot.RectTransform!;
        rect.SetParent(row, false);
        // The cast makes this a float division; whole numbers would give 0 for each index below
        // count. Slot 1 of 4 runs from 0.25 to 0.5 of the row, and its right edge is the left edge
        // of slot 2. The count must be above zero.
        rect.SetAnchors(new Vector2((float)index / count, 0f), new Vector2((float)(index + 1) / count, 1f));
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        // The rim and face of both plates ignore raycasts, so this invisible image takes the
        // presses over the slot's full area.
        var hit = slot.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = slot.AddComponent<Button>();

        var handler = slot.AddComponent<ChestHandler>();
        handler._slotIndex = index;
        handler._chestSlotText = BuildEmpty(slot.Transform);
        var panel = BuildPlate(slot.Transform, "Chest", Face, Rim);
        handler._chestPanel = panel;
        handler._chestUI = BuildChestUi(slot, panel.Transform);
        // Child 1 is the Face: BuildPlate adds Rim before it, and BuildChestUi puts its panels
        // after both. Another order would hand the button a different object's image, or none.
        button.TargetGraphic = panel.Transform.GetChild(1).SceneObject.GetComponent<Image>();
        return handler;
    }

    private static SceneObject BuildEmpty(Transform slot)
    {
        var empty = BuildPlate(slot, "Empty", Socket, SocketRim);
        var ghost = S.Icon(empty.Transform, "Ghost", ChestSprites.Wooden, new Vector2(0.5f, 0.56f), Vector2.Zero, 150f, new Color(0f, 0f, 0f, 0.28f));
        ghost.RaycastTarget = false;
        S.Text(empty.Transform, "Text", "Empty", 34f, new Color(1f, 1f, 1f, 0.45f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(200f, 48f));
        return empty;
    }

    private static SceneObject BuildPlate(Transform slot, string name, Color face, Color rim)
    {
        var plate = S.Fill(slot, name, 8f);
        var rimObj = S.Fill(plate.Transform, "Rim");
        S.Plate(rimObj, rim, 30f).RaycastTarget = false;
        var faceObj = S.Fill(plate.Transform, "Face");
        // The inset leaves 8 units of the rim uncovered. The rim is added first so that it lies
        // beneath the face.
        faceObj.RectTransform!.Stretch(0f, 8f, 0f, 0f);
        S.Plate(faceObj, face, 30f).RaycastTarget = false;
        return plate;
    }

    /// <summary>
    /// Children added later are drawn over earlier ones, so the order below is the layering. The
    /// time pill, the OPEN! ribbon and the countdown pill share one place at the bottom, START and
    /// OPENING one at the top, so panels that share a place would cover each other if shown
    /// together.
    /// </summary>
    private static ChestUI BuildChestUi(SceneObject slot, Transform panel)
    {
        var ui = slot.AddComponent<ChestUI>();
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        // Behind the chest: the glow of a ready chest, with its ribbon under it.
        var ready = S.Fill(panel, "Ready");
        S.Icon(ready.Transform, "Glow", ChestSprites.Glow, new Vector2(0.5f, 0.58f), Vector2.Zero, 250f);
        Ribbon(ready.Transform, "Open", "OPEN!", bottom, new Vector2(0f, 40f), S.ButtonGreen, Color.Hex("#23813a"));
        ui._readyToOpenPanel = ready;

        ui._chestIcon = S.Icon(panel, "Icon", ChestSprites.Wooden, new Vector2(0.5f, 0.58f), Vector2.Zero, 180f);

        var time = Pill(panel, "Time", bottom, new Vector2(0f, 40f), S.Night, S.Night);
        S.Icon(time.Transform, "Clock", ChestSprites.Clock, new Vector2(0f, 0.5f), new Vector2(30f, 2f), 40f);
        ui._timeText = S.Text(time.Transform, "Text", "", 34f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(18f, 2f), new Vector2(130f, 44f));
        ui._timePanel = time;

        var locked = S.Fill(panel, "Locked");
        // Added after the icon and the time pill, the dimming covers both, while the padlock comes
        // later and keeps its full brightness.
        S.Plate(S.Fill(locked.Transform, "Dim"), new Color(0.05f, 0.06f, 0.14f, 0.45f), 30f).RaycastTarget = false;
        S.Icon(locked.Transform, "Padlock", ChestSprites.Padlock, new Vector2(1f, 1f), new Vector2(-38f, -40f), 62f);
        ui._lockedPanel = locked;

        var start = S.Fill(panel, "Start");
        Ribbon(start.Transform, "Start", "START", top, new Vector2(0f, -34f), S.ButtonGreen, Color.Hex("#23813a"));
        ui._startProgressPanel = start;

        var progress = S.Fill(panel, "Counting");
        var left = Pill(progress.Transform, "Left", bottom, new Vector2(0f, 40f), Countdown, CountdownRim);
        ui._inProgressTimeText = S.Text(left.Transform, "Text", "", 36f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(180f, 46f));
        Ribbon(progress.Transform, "Opening", "OPENING", top, new Vector2(0f, -34f), Countdown, CountdownRim);
        ui._inProgressPanel = progress;
        return ui;
    }

    private static SceneObject Pill(Transform parent, string name, Vector2 anchor, Vector2 position, Color face, Color rim)
        => S.RimmedPlate(parent, name, anchor, position, new Vector2(200f, 58f), face, rim, 26f);

    /// <summary>
    /// Returns nothing because its caption is fixed, whereas Pill returns its plate so the caller
    /// can add a label that changes.
    /// </summary>
    private static void Ribbon(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Color face, Color rim)
    {
        var ribbon = S.RimmedPlate(parent, name, anchor, position, new Vector2(190f, 54f), face, rim, 22f);
        var caption = S.Fill(ribbon.Transform, "Caption");
        caption.RectTransform!.Stretch(10f, 10f, 10f, 2f);
        S.AddText(caption, text, 34f, Color.White);
    }
}
