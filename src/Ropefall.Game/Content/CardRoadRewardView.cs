/*
 * Lays out one row of the road and connects its widgets to a CardRoadRewardUI, which shows the
 * stop's state by switching between three panels. Build creates the pieces from back to front:
 * road segment, reward plate, node, state panels, cup count, then the marker. Positions are
 * measured from the row's left edge and vertical middle, and the segment reaches down out of the
 * row to the stop below. That only meets the next node if the rows are stacked with the height and
 * spacing declared here.
 */
using System.Numerics;
using _Scripts;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// One stop of the road as an interface template: on the left the road itself (the segment climbing from
/// the stop below, gold up to the player's cups, a marker with the cup count, and a round node with the
/// cups the stop needs); on the right a plate with the reward and, by state, a padlock, a claim button or
/// a tick.
/// </summary>
public static class CardRoadRewardView
{
    /// <summary>
    /// Height and spacing together set the distance between two nodes: 250 + 24 = 274. Segment
    /// computes with it, so the layout that stacks the rows has to use the same spacing.
    /// </summary>
    public const float RowHeight = 250f;
    public const float Spacing = 24f;
    public const float RoadX = 130f;
    public const float NodeRadius = 62f;

    /// <summary>The reward icons are authored small; the holder scales them to the plate.</summary>
    public const float IconScale = 3.4f;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color Track = Color.Hex("#141b33");
    private static readonly Color Cups = Color.Hex("#f4c542");

    public static Template Template { get; } = new("CardRoadReward", Build, ui: true);

    private static void Build(SceneObject root)
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(1020f, RowHeight);
        var view = root.AddComponent<CardRoadRewardUI>();

        view._upBar = UpBar(root.Transform);
        var bar = Segment(root.Transform, "Bar");
        S.Plate(bar, Track, 18f);
        view._bar = bar;
        view._slider = SegmentSlider(bar.Transform);

        RewardPlate(root.Transform, view);
        // A dark backing 136 wide behind the 124 wide state disc, which leaves a rim of 6 all
        // round. It also covers the end of the road segment.
        var node = S.Rect(root.Transform, "Node", Left, new Vector2(RoadX, 0f), new Vector2(NodeRadius * 2f + 12f));
        S.Plate(node, Track, NodeRadius + 6f);

        // Each panel holds everything its state adds, so the view can change state by activating
        // one object. All three start inactive, as set at the end of this method.
        view._lockPanel = StatePanel(root.Transform, "Locked", Color.Hex("#59607a"));
        AddLock(view._lockPanel.Transform);
        view._canBuyPanel = StatePanel(root.Transform, "CanBuy", Color.Hex("#f0a623"));
        view._buyButton = ClaimButton(view._canBuyPanel.Transform);
        // The listener belongs to the view created in this same call, so each row claims its own
        // reward.
        view._buyButton.OnClick.AddListener(view.BuyCard);
        view._activatedPanel = StatePanel(root.Transform, "Activated", Color.Hex("#3dbb5a"));
        AddTick(view._activatedPanel.Transform);

        // Created after the state panels so that the cup and number lie over the coloured disc
        // whichever panel is active.
        var needed = S.Rect(root.Transform, "Needed", Left, new Vector2(RoadX, 0f), new Vector2(NodeRadius * 2f));
        S.Icon(needed.Transform, "Cup", BattleHudIcons.Trophy, new Vector2(0.5f, 0.5f), new Vector2(0f, 26f), 44f);
        view._unlockCountText = S.Text(needed.Transform, "Count", "0", 40f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, -22f), new Vector2(110f, 46f));

        // A second, invisible rect with the same place and size as the bar. The marker can then
        // move along the road's length and still be drawn above the plate and node, which the bar
        // lies behind.
        var handleTrack = Segment(root.Transform, "Marker Track");
        view._sliderHandle = Marker(handleTrack.Transform, out view._sliderCupCount);
        view._lockPanel.SetActive(false);
        view._canBuyPanel.SetActive(false);
        view._activatedPanel.SetActive(false);
    }

    /// <summary>The rect of the road between the node below (one row down) and this stop's node.</summary>
    private static SceneObject Segment(Transform row, string name)
    {
        // 250 + 24 - 124 + 8 = 158. The gap between the two discs is 150, so the extra 8 tucks 4
        // under each end. Centred at -137, the segment runs from -58 down to -216, while the discs
        // end at -62 and begin at -212.
        float length = RowHeight + Spacing - NodeRadius * 2f + 8f;
        return S.Rect(row, name, Left, new Vector2(RoadX, -(RowHeight + Spacing) / 2f), new Vector2(30f, length));
    }

    private static SceneObject UpBar(Transform row)
    {
        // A short stub going up from the disc's top edge: centred at 112 and 100 high, it spans 62
        // to 162 and so sticks out above the row's top at 125. It starts hidden.
        var up = S.Rect(row, "UpBar", Left, new Vector2(RoadX, NodeRadius + 50f), new Vector2(30f, 100f));
        var image = S.Plate(up, Track, 15f);
        image.Color = Track with { A = 0.6f };
        S.Icon(up.Transform, "More", BattleHudIcons.Trophy, new Vector2(0.5f, 1f), new Vector2(0f, 10f), 40f, new Color(1f, 1f, 1f, 0.35f));
        up.SetActive(false);
        return up;
    }

    private static Slider SegmentSlider(Transform bar)
    {
        var obj = S.Fill(bar, "Slider", 6f);
        var fill = S.Fill(obj.Transform, "Fill");
        var image = S.Plate(fill, Cups, 12f);
        image.FillMethod = FillMethod.Vertical;
        // Filling from the bottom makes the gold climb as the value grows, the way the road itself
        // runs.
        image.FillOrigin = FillOrigin.Bottom;
        image.RaycastTarget = false;
        var slider = obj.AddComponent<Slider>();
        slider.Fill = image;
        // Display only: the player cannot drag the progress.
        slider.Interactable = false;
        return slider;
    }

    private static SceneObject Marker(Transform track, out Label count)
    {
        // Anchored to the bottom centre of the track, so a zero offset marks the start of the
        // segment and moving up follows the fill.
        var marker = S.Rect(track, "Handle", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(150f, 62f));
        S.Plate(marker, Color.Hex("#5a3a10"), 31f);
        var face = S.Fill(marker.Transform, "Face", 4f);
        S.Plate(face, Cups, 27f);
        S.Icon(marker.Transform, "Cup", BattleHudIcons.Trophy, Left, new Vector2(34f, 2f), 44f);
        count = S.Text(marker.Transform, "Cups", "0", 38f, S.Ink, Left, new Vector2(92f, 0f), new Vector2(90f, 50f));
        // The player's own place on the road, said in words beside the cup count.
        var here = S.RimmedPlate(marker.Transform, "You Are Here", Left, new Vector2(320f, 0f), new Vector2(300f, 58f), S.PlayerBlue, S.PlayerBlueDark, 29f);
        S.AddText(S.Fill(here.Transform, "Text", 6f), "YOU ARE HERE", 32f, Color.White);
        marker.SetActive(false);
        return marker;
    }

    private static void RewardPlate(Transform row, CardRoadRewardUI view)
    {
        // Spans 250 to 1010 across the 1020 wide row, clear of the node's backing, which ends at
        // 198.
        var plate = S.RimmedPlate(row, "Plate", Left, new Vector2(630f, 0f), new Vector2(760f, 214f), S.Parchment, Color.Hex("#c9a86a"), 36f);
        var art = S.Rect(plate.Transform, "Art", Left, new Vector2(115f, 4f), new Vector2(180f, 180f));
        S.Plate(art, Color.Hex("#e9dcc0"), 26f);
        var holder = S.Rect(art.Transform, "Icon Holder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardRoadRewardUI.CardIconSize));
        // Scaling the holder leaves the icon at its authored CardIconSize, so icon code can keep
        // working in that size.
        holder.Transform.LocalScale = new Vector3(IconScale);
        var icon = S.Rect(holder.Transform, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardRoadRewardUI.CardIconSize));
        view._icon = icon.AddComponent<Image>();
        view._icon.PreserveAspect = true;
        view._icon.RaycastTarget = false;
        view._nameText = S.Text(plate.Transform, "Name", "", 50f, S.Ink, Left, new Vector2(370f, 26f), new Vector2(300f, 70f), TextAlignment.Left);
        view._detailText = S.Text(plate.Transform, "Detail", "", 32f, Color.Hex("#7a6a4a"), Left, new Vector2(370f, -34f), new Vector2(300f, 46f), TextAlignment.Left);
        // Placed over the space of the name and detail lines, so text in all three would collide.
        // They start empty for the view to fill.
        view._countText = S.Text(plate.Transform, "Count", "", 64f, Color.Hex("#c78a12"), Left, new Vector2(370f, 4f), new Vector2(300f, 80f), TextAlignment.Left);
    }

    /// <summary>What one state adds: the node's colour, and its own part of the reward plate.</summary>
    private static SceneObject StatePanel(Transform row, string name, Color node)
    {
        // The panel fills the row, which lets its disc and overlays use the same coordinates as
        // the parts beneath them.
        var panel = S.Fill(row, name);
        var disc = S.Rect(panel.Transform, "Node", Left, new Vector2(RoadX, 0f), new Vector2(NodeRadius * 2f));
        S.Plate(disc, node, NodeRadius);
        var ring = S.Fill(disc.Transform, "Ring", 8f);
        // An inner disc a quarter darker, inset by 8, so the plain state colour remains as an
        // outer band.
        S.Plate(ring, Color.Lerp(node, Color.Black, 0.25f), NodeRadius - 8f);
        return panel;
    }

    private static void AddLock(Transform panel)
    {
        // Matches the plate's width but is 206 high and raised by 4, covering -99 to 107 and
        // leaving the plate's lowest 8 undimmed.
        var dim = S.Rect(panel, "Dim", Left, new Vector2(630f, 4f), new Vector2(760f, 206f));
        S.Plate(dim, new Color(0.11f, 0.13f, 0.24f, 0.45f), 36f);
        S.Icon(panel, "Padlock", PaintedSprites.Lock, Left, new Vector2(920f, 8f), 96f);
    }

    private static Button ClaimButton(Transform panel)
    {
        // The button spans 810 to 1000. Grown to 1.07 it is about 203 wide and reaches roughly
        // 1007, still inside the plate's edge at 1010.
        var anchor = S.Rect(panel, "Claim Spot", Left, new Vector2(905f, 4f), new Vector2(190f, 110f));
        var button = S.Button(anchor.Transform, "Claim", "CLAIM", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 110f), S.ButtonGreen, Color.Hex("#23813a"));
        // A reward waiting to be claimed breathes, so the eye finds it on a long road.
        button.Transform.TweenScale(1.07f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
        return button;
    }

    private static void AddTick(Transform panel)
    {
        // Same area as the lock's overlay, but white at 0.3, so a claimed reward looks faded
        // rather than darkened.
        var dim = S.Rect(panel, "Dim", Left, new Vector2(630f, 4f), new Vector2(760f, 206f));
        S.Plate(dim, new Color(1f, 1f, 1f, 0.3f), 36f);
        S.Icon(panel, "Tick", CardRoadSprites.Tick, Left, new Vector2(920f, 8f), 96f);
        S.Text(panel, "Claimed", "CLAIMED", 30f, Color.Hex("#1f7a38"), Left, new Vector2(920f, -62f), new Vector2(160f, 40f));
    }
}
