/*
 * Registers six scenes that show the chest slots, popups, reveal, summary and victory reward. Five
 * share Build, where a Show value picks both the stored slot data and the taps played afterwards;
 * the victory scene is built on top of RoundsGalleryScene instead. In the shared path Seed writes
 * Settings, Layout makes the frame, MenuSceneParts.BuildChestPiece fills it, and Act runs a moment
 * later. Seed and Act must agree on slot numbers, as Act opens slots by index.
 */
using System.Globalization;
using System.Numerics;
using _Scripts._Chest;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The chests on a stand-in home page, seeded from the store so that a screenshot shows each look: the
/// slots (counting down, waiting, ready, empty), the popup of a startable and of a waiting chest, a reveal
/// in progress and the summary, and the battle's victory chest over the win panel.
/// </summary>
public static class ChestsGalleryScene
{
    public const string Name = "ChestsGallery";
    public const string PopupName = "ChestsGallery.Popup";
    public const string WaitingName = "ChestsGallery.Waiting";
    public const string RevealName = "ChestsGallery.Reveal";
    public const string SummaryName = "ChestsGallery.Summary";
    public const string VictoryName = "ChestsGallery.Victory";

    private static readonly Color Background = Color.Hex("#2f4078");

    /// <summary>
    /// Each value needs an arm in Seed or its default, and a case in Act if something is to be
    /// opened.
    /// </summary>
    private enum Show { Slots, Popup, Waiting, Reveal, Summary }

    public static void Register(World world)
    {
        world.RegisterScene(Name, w => Build(w, Show.Slots));
        world.RegisterScene(PopupName, w => Build(w, Show.Popup));
        world.RegisterScene(WaitingName, w => Build(w, Show.Waiting));
        world.RegisterScene(RevealName, w => Build(w, Show.Reveal));
        world.RegisterScene(SummaryName, w => Build(w, Show.Summary));
        world.RegisterScene(VictoryName, BuildVictory);
    }

    // The battle's win panel with its reward screen, the continue button pressed and the first card out.
    private static void BuildVictory(World world)
    {
        // Has to come first, since it supplies the EX_UIManager looked up below; without one the
        // lookup yields null and the next line throws.
        RoundsGalleryScene.Build(world);
        var catalog = CardCatalog.Create();
        CardViews.RegisterSprites(catalog.AllCards);
        var deck = new SceneObject("DeckManager").AddComponent<DeckManager>();
        catalog.Apply(deck);
        deck.LoadDeck();
        var ui = world.FindFirst<EX_UIManager>()!;
        // Climbs two levels from the rewards panel to the object that holds the panels. This
        // relies on how deep the panel is nested, so moving it in the hierarchy changes what is
        // found here.
        var holders = ui.levelCompleteRewardsPanel!.Transform.Parent!.Parent!;
        ChestRewardScreen.BuildForBattle(world, holders, ui, catalog);
        // The button is looked up when the delay ends, not now, and a missing one is skipped.
        Tweens.DelayedCall(0.1f, () => ui.continueButton?.OnClick.Invoke());
    }

    private static void Build(World world, Show show)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Background = Background;
        var catalog = CardCatalog.Create();
        CardViews.RegisterSprites(catalog.AllCards.Concat(catalog.ResourceCards));
        var deck = new SceneObject("DeckManager").AddComponent<DeckManager>();
        catalog.Apply(deck);
        deck.LoadDeck();
        new SceneObject("Pool").AddComponent<Pool>();
        var menu = new SceneObject("Menu").AddComponent<MenuManager>();
        menu.resourceCards = catalog.ResourceCards.ToArray();

        Seed(show);
        var layout = Layout(menu);
        MenuSceneParts.BuildChestPiece(layout);
        // The delay leaves time for the slots' first frame. Acting at once would press buttons on
        // slots that have not yet read their seeded keys.
        Tweens.DelayedCall(0.1f, () => Act(menu, show));
    }

    private static MenuLayout Layout(MenuManager menu)
    {
        var canvas = Canvas.Create("Chests Canvas");
        var root = canvas.Transform;
        S.Plate(S.Fill(root, "Backdrop"), Background, 0f);
        var header = S.RimmedPlate(root, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1040f, 170f), S.NightSoft, S.Night, 40f);
        S.Text(header.Transform, "Title", "Chests", 80f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(800f, 100f));
        var page = S.Fill(root, "Battle Page");
        var battle = S.Button(page.Transform, "Battle Button", "BATTLE", new Vector2(0.5f, 0.5f), new Vector2(0f, 260f), new Vector2(620f, 200f), S.Orange, Color.Hex("#b35a00"));
        // Scenery only: the button fills its usual place but cannot be pressed, so the gallery
        // cannot start a battle.
        battle.Interactable = false;
        var slots = S.Rect(page.Transform, "Chest Slots", new Vector2(0.5f, 0.5f), new Vector2(0f, -180f), new Vector2(1040f, 320f));
        var road = S.Rect(page.Transform, "Card Road", new Vector2(0.5f, 0.5f), new Vector2(0f, -480f), new Vector2(600f, 140f));
        var deck = S.Fill(root, "Deck Page");
        // The layout needs a deck page to point to, but an active one would cover the home page.
        deck.SetActive(false);
        var popups = S.Fill(root, "Popups");
        return new MenuLayout
        {
            Canvas = canvas,
            Menu = menu,
            ChestSlots = slots.RectTransform!,
            CardRoadButton = road.RectTransform!,
            DeckPage = deck.RectTransform!,
            Popups = popups.RectTransform!,
        };
    }

    // Every slot's keys, written before the slots read them on their first frame.
    private static void Seed(Show show)
    {
        // Replaces any stored exit time with the present, so an absence worked out from it starts
        // near zero instead of counting from an earlier run.
        Settings.SetString(MenuManager.ExitTimeKey, Clock.ToRoundTrip(Clock.UtcNow));
        // Each entry holds chest id, opened, ready and seconds left. In Slots, iron with 1, 0, 300
        // is counting down, royal with 0, 0, 0 has not been started and wooden with 1, 1, 0 is
        // ready. Reveal and Summary share the last arm, whose ready chest must be in slot 0, where
        // Act clicks.
        var slots = show switch
        {
            Show.Slots => new[] { ("iron", 1, 0, 300f), ("royal", 0, 0, 0f), ("wooden", 1, 1, 0f), ("", 0, 0, 0f) },
            Show.Waiting => new[] { ("iron", 1, 0, 300f), ("royal", 0, 0, 0f), ("", 0, 0, 0f), ("", 0, 0, 0f) },
            Show.Popup => new[] { ("wooden", 0, 0, 0f), ("royal", 0, 0, 0f), ("", 0, 0, 0f), ("", 0, 0, 0f) },
            _ => new[] { ("royal", 1, 1, 0f), ("wooden", 0, 0, 0f), ("", 0, 0, 0f), ("", 0, 0, 0f) },
        };
        for (int i = 0; i < slots.Length; i++)
        {
            var (id, opened, ready, timer) = slots[i];
            // The index leads the key, as in "0ChestData". All four keys are written for every
            // slot, so nothing from an earlier run shows through.
            string key = i.ToString(CultureInfo.InvariantCulture);
            Settings.SetString(key + "ChestData", id);
            Settings.SetInt(key + "IsChestOpened", opened);
            Settings.SetInt(key + "IsReadyToOpen", ready);
            Settings.SetFloat(key + "ChestTimer", timer);
        }
    }

    // What a player's taps would do, once the slots have set themselves up.
    private static void Act(MenuManager menu, Show show)
    {
        // Fetched when the delayed call runs, by which time the handlers are in place.
        var slots = menu.chestHandlers;
        // Slots has no case, because its seeded looks need no tap.
        switch (show)
        {
            case Show.Popup:
            case Show.Waiting:
                // Both scenes open the second slot, the royal chest. What differs is the seed: in
                // Waiting the first slot's iron chest is already counting down, while in Popup no
                // chest has been started.
                ChestPanel.Instance?.OpenChestPanel(slots[1]);
                break;
            case Show.Reveal:
                // The click opens the ready chest, and the two later calls, 0.6 and 1.2 seconds
                // after it, move on by two rewards and stop there, leaving the reveal unfinished.
                slots[0].Button?.OnClick.Invoke();
                Tweens.DelayedCall(0.6f, () => ChestRewardHandler.Instance?.NextReward());
                Tweens.DelayedCall(1.2f, () => ChestRewardHandler.Instance?.NextReward());
                break;
            case Show.Summary:
                slots[0].Button?.OnClick.Invoke();
                // Six calls at 0.5, 1.0 and so on up to 3.0 seconds after the click carry the
                // reveal through to the summary. A chest with more steps than that would stop
                // short of it, so raise the count if the rewards grow.
                for (int i = 1; i <= 6; i++)
                    Tweens.DelayedCall(0.5f * i, () => ChestRewardHandler.Instance?.NextReward());
                break;
        }
    }
}
