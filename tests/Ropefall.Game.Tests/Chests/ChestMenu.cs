using System.Globalization;
using System.Numerics;
using _Scripts._Chest;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Tests.Chests;

/// <summary>
/// A "Menu" scene holding only the chest piece as the menu builds it (slots, popup, reveal), with the
/// collection's starter cards unlocked; loading it again is how a test returns to the menu.
/// </summary>
internal sealed class ChestMenu
{
    public ChestMenu(TestWorld w)
    {
        W = w;
        w.RegisterScene(SceneLoader.MenuScene, Build);
        Load();
    }

    public TestWorld W { get; }
    public MenuManager Menu => MenuManager.Instance!;
    public ChestPanel Popup => ChestPanel.Instance!;
    public ChestPanelData PopupParts => Popup._chestPanelData;
    public ChestRewardHandler Reveal => ChestRewardHandler.Instance!;
    public ChestHandler Slot(int i) => Menu.chestHandlers[i];
    public ChestState State(int i) => Slot(i)._chestUI!.ChestState;
    public ChestData Kind(string id) => Menu.GetChestData(id)!;

    /// <summary>Builds the menu afresh and runs its first frame, as the loader's load does.</summary>
    public void Load()
    {
        W.LoadScene(SceneLoader.MenuScene);
        W.Step(2);
    }

    /// <summary>A slot's stored state, as an earlier run left it.</summary>
    public static void Seed(int slot, string id, bool opened = false, bool ready = false, float timer = 0f)
    {
        string key = slot.ToString(CultureInfo.InvariantCulture);
        Settings.SetString(key + "ChestData", id);
        Settings.SetInt(key + "IsChestOpened", opened ? 1 : 0);
        Settings.SetInt(key + "IsReadyToOpen", ready ? 1 : 0);
        Settings.SetFloat(key + "ChestTimer", timer);
    }

    public void Tap(Button button) => RevealDriver.Tap(W, button);

    public void TapSlot(int i) => Tap(Slot(i).Button!);

    private static void Build(World world)
    {
        var catalog = CardCatalog.Create();
        CardViews.RegisterSprites(catalog.AllCards.Concat(catalog.ResourceCards));
        var deck = new SceneObject("DeckManager").AddComponent<DeckManager>();
        catalog.Apply(deck);
        deck.LoadDeck();
        var menu = new SceneObject("Menu").AddComponent<MenuManager>();
        menu.resourceCards = catalog.ResourceCards.ToArray();

        var canvas = Canvas.Create("Menu Canvas");
        var page = S.Fill(canvas.Transform, "Battle Page");
        var slots = S.Rect(page.Transform, "Chest Slots", new Vector2(0.5f, 0.5f), new Vector2(0f, -180f), new Vector2(1040f, 320f));
        var road = S.Rect(page.Transform, "Card Road", new Vector2(0.5f, 0.5f), new Vector2(0f, -480f), new Vector2(600f, 140f));
        var cards = S.Fill(canvas.Transform, "Deck Page");
        var popups = S.Fill(canvas.Transform, "Popups");
        MenuSceneParts.BuildChestPiece(new MenuLayout
        {
            Canvas = canvas,
            Menu = menu,
            ChestSlots = slots.RectTransform!,
            CardRoadButton = road.RectTransform!,
            DeckPage = cards.RectTransform!,
            Popups = popups.RectTransform!,
        });
    }
}
