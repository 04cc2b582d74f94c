using System.Numerics;
using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The chest reveal screen, for the menu and for the battle's victory chest: the chest low in the middle
/// with a badge counting the cards still inside, each card rising out of it to the left of its text
/// block, the summary of every reward in a grid, and the next button along the bottom. The menu's copy
/// also has a close control on the summary, which keeps the player in the menu.
/// </summary>
public static class ChestRewardScreen
{
    /// <summary>The revealed card is drawn this much larger than a collection card.</summary>
    public const float RevealScale = 1.5f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The battle's copy, over its result screen, with the victory chest handed to the interface manager
    /// for the win panel's continue button. Its summary leads back to the menu and has no close control.
    /// </summary>
    public static ChestRewardHandler BuildForBattle(World world, Transform panels, EX_UIManager ui, CardCatalog cards)
    {
        CardViewsArt.Register(cards.ResourceCards);
        ui.chestData = ChestKinds.Create(cards.Gold, cards.Gem).Victory;
        return Build(world, panels, closeControl: false);
    }

    public static ChestRewardHandler Build(World world, Transform parent, bool closeControl)
    {
        var root = S.Fill(parent, "Chest Reward Screen");
        var p = new ChestRewardPanel { cardTemplate = CardViews.Card };

        var screen = S.Fill(root.Transform, "Screen");
        S.Plate(screen, Color.Hex("#0d1028"), 0f);
        p.chestPanel = screen;
        var t = screen.Transform;
        S.Icon(t, "Rays", ChestSprites.Glow, Centre, new Vector2(0f, 300f), 1100f, new Color(1f, 1f, 1f, 0.16f));

        BuildChest(t, p);
        BuildRevealCard(world, t, p);
        BuildCardText(t, p);
        BuildSummary(t, p);

        var next = S.Button(t, "Next Button", "NEXT", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(520f, 150f), S.ButtonGreen, Color.Hex("#23813a"));
        p.nextButton = next;
        p.nextButtonText = next.SceneObject.GetComponentInChildren<Label>();

        var handler = root.AddComponent<ChestRewardHandler>();
        handler.chestRewardPanel = p;
        next.OnClick.AddListener(handler.NextReward);
        if (closeControl)
        {
            var close = S.Button(p.allRewardPanel!.Transform, "Close Button", "X", new Vector2(1f, 1f), new Vector2(-90f, -120f), new Vector2(120f, 120f), S.BotRed, S.BotRedDark);
            close.OnClick.AddListener(handler.CloseChestPanel);
        }
        screen.SetActive(false);
        return handler;
    }

    // The chest's children in order: the glow, the chest's picture, and (third) the badge of cards to come.
    private static void BuildChest(Transform screen, ChestRewardPanel p)
    {
        var chest = S.Rect(screen, "Chest", Centre, Vector2.Zero, new Vector2(420f, 420f));
        chest.Transform.LocalPosition = ChestRewardHandler.ChestRevealPosition;
        S.Icon(chest.Transform, "Glow", ChestSprites.Glow, Centre, Vector2.Zero, 520f);
        p.chestImage = S.Icon(chest.Transform, "Picture", ChestSprites.Victory, Centre, Vector2.Zero, 420f);
        var badge = S.RimmedPlate(chest.Transform, "Left", new Vector2(1f, 1f), new Vector2(-40f, -50f), new Vector2(110f, 110f), S.BotRed, S.BotRedDark, 55f);
        p.nextCardCountText = S.Text(badge.Transform, "Count", "0", 60f, Color.White, Centre, new Vector2(0f, 4f), new Vector2(90f, 80f));
        p.chestIcon = chest;
    }

    private static void BuildRevealCard(World world, Transform screen, ChestRewardPanel p)
    {
        var holder = S.Rect(screen, "Reveal", Centre, Vector2.Zero, new Vector2(240f, 320f));
        holder.Transform.LocalScale = new Vector3(RevealScale);
        var card = world.Instantiate(CardViews.Card, holder.Transform);
        p.cardHandler = card.GetComponent<CardHandler>();
        // In holder units: the card starts inside the chest and lands up and to the left.
        p.cardStartPos = new Vector2(ChestRewardHandler.ChestRevealPosition.X, ChestRewardHandler.ChestRevealPosition.Y) / RevealScale;
        p.cardEndPos = new Vector2(-200f, 480f) / RevealScale;
        card.Transform.LocalScale = Vector3.Zero;
        card.Transform.LocalPosition = new Vector3(p.cardStartPos, 0f);
    }

    private static void BuildCardText(Transform screen, ChestRewardPanel p)
    {
        var block = S.RimmedPlate(screen, "Card Data", Centre, new Vector2(235f, 480f), new Vector2(460f, 470f), S.NightSoft, S.Night, 36f);
        var t = block.Transform;
        var top = new Vector2(0.5f, 1f);
        p.cardNameText = S.Text(t, "Name", "", 58f, Color.White, top, new Vector2(0f, -60f), new Vector2(420f, 70f));
        p.cardTierText = S.Text(t, "Tier", "", 36f, S.Gold, top, new Vector2(0f, -118f), new Vector2(420f, 46f));
        p.cardLevelText = S.Text(t, "Level", "", 40f, new Color(1f, 1f, 1f, 0.8f), top, new Vector2(0f, -180f), new Vector2(420f, 50f));

        var bar = S.Rect(t, "Bar", top, new Vector2(0f, -250f), new Vector2(380f, 54f));
        S.Plate(bar, Color.Hex("#6F7D99"), 27f).RaycastTarget = false;
        var fill = S.Fill(bar.Transform, "Fill", 5f);
        p.fillBar = S.Plate(fill, S.ButtonGreen, 22f);
        p.fillBar.RaycastTarget = false;
        p.fillBar.FillMethod = FillMethod.Horizontal;
        p.currentCardCountText = S.Text(bar.Transform, "Count", "", 36f, Color.White, Centre, new Vector2(0f, 2f), new Vector2(360f, 48f));

        p.cardCountText = S.Text(t, "Amount", "", 96f, S.Gold, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(420f, 110f));
        block.SetActive(false);
        p.cardDataPenel = block;
    }

    private static void BuildSummary(Transform screen, ChestRewardPanel p)
    {
        var summary = S.Fill(screen, "All Rewards");
        S.Text(summary.Transform, "Title", "REWARDS", 96f, S.Gold, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(800f, 120f));
        // Six cards (the royal chest) fit in two rows between the risen chest and the next button.
        var grid = S.Rect(summary.Transform, "Content", Centre, new Vector2(0f, -390f), new Vector2(820f, 700f));
        grid.Transform.LocalScale = new Vector3(0.85f);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(250f, 330f);
        layout.Spacing = new Vector2(20f, 20f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.ChildAlignment = TextAlignment.Top;
        p.content = grid.Transform;
        summary.SetActive(false);
        p.allRewardPanel = summary;
    }
}
