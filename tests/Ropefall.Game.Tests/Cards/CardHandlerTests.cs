/*
 * Pins how a card view looks and behaves in its different CardState values: which parts show, what
 * its texts and bars read, when its button works and what a tap does. Each test opens its own
 * TestWorld, builds a CardFixture on it and asks that for a view of a card in a starting state. It
 * then changes the state, the card data or the energy and reads the view's parts directly.
 * Anything that follows the energy or a tween needs the world to step before it can be read. The
 * test and the view share the fixture's card objects, so a write to f.Knight reaches the view at
 * its next refresh.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Cards;

public class CardHandlerTests
{
    /// <summary>
    /// Reads the object's own flag and nothing of its parents, which is why the theory below checks
    /// a text and the holder around it separately. Null counts as hidden.
    /// </summary>
    private static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveSelf;

    /// <summary>
    /// Goes by the object that carries the label, not by the text in it, so an empty label on an
    /// active object still counts as shown.
    /// </summary>
    private static bool Shown(Label? label) => label is not null && label.SceneObject.ActiveSelf;

    // lock, button, cost, name, count text, cost at corner, count panel, level, selection
    [Theory]
    [InlineData(CardState.Selected, false, true, true, true, false, false, false, false, true)]
    [InlineData(CardState.Deselected, false, true, true, false, false, false, false, false, false)]
    // A revealed unit card names its cost in the corner (gold and gems have none to show).
    [InlineData(CardState.ChestReward, false, false, true, false, true, true, false, false, false)]
    [InlineData(CardState.Deck, false, true, true, false, false, true, true, true, false)]
    [InlineData(CardState.DetailPanel, false, true, true, false, false, true, true, false, false)]
    [InlineData(CardState.Locked, true, true, true, false, false, true, false, false, false)]
    [InlineData(CardState.InGame, false, true, true, false, false, false, false, false, false)]
    [InlineData(CardState.InGameNext, false, false, true, false, false, false, false, false, false)]
    [InlineData(CardState.SelectedInGame, false, true, true, false, false, false, false, false, true)]
    public void Each_state_shows_its_own_parts(CardState state, bool locked, bool button, bool cost, bool name,
        bool count, bool atCorner, bool countPanel, bool level, bool selection)
    {
        // The view starts as a chest reward, then gets the state under test. Each other row
        // therefore has to undo what the reward layout set, such as moving the cost from the
        // corner back to the bottom.
        using var w = new TestWorld();
        var f = new CardFixture(w);
        var view = f.View(f.Knight, CardState.ChestReward);
        view.SetCardState(state);

        Assert.Equal(locked, Shown(view._locked));
        Assert.Equal(button, view.Button!.Interactable);
        Assert.Equal(cost, Shown(view._costText));
        // The energy text sits inside a holder that is switched as a whole, so the parent is
        // checked here; the card name below works the same way.
        Assert.Equal(cost, Shown(view._energyText!.Transform.Parent!.SceneObject));
        Assert.Equal(name, Shown(view._cardTypeText!.Transform.Parent!.SceneObject));
        Assert.Equal(count, Shown(view._countText));
        // The holder of the cost moves, not the text in it. Both expected places are read from the
        // view itself, so a change of layout numbers does not break this check, but a wrong choice
        // between the two does.
        var at = view._costText!.Transform.Parent!.LocalPosition;
        Assert.Equal(atCorner ? view._cardCoerner : view._cardBottom, new Vector2(at.X, at.Y));
        Assert.Equal(countPanel, Shown(view._cardCountPanel));
        Assert.Equal(level, Shown(view._levelText));
        Assert.Equal(selection, Shown(view._selected));
        // Has no column in the table because it follows from the state: InGame shows the fill bar,
        // while InGameNext and SelectedInGame must hide it.
        Assert.Equal(state == CardState.InGame, Shown(view.m_EnergyFillBar!.SceneObject));
    }

    [Fact]
    public void Texts_and_the_copies_bar_follow_the_card()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        // Set before the view is made, so the first drawing must already pick up the two copies.
        f.Knight.CardCount = 2;
        var view = f.View(f.Knight, CardState.Deck);

        // The first and third entries are both the cost, which the card writes in two places.
        Assert.Equal(("3", "Knight", "3", "x2"), (view._costText!.Text, view._cardTypeText!.Text, view._energyText!.Text, view._countText!.Text));
        // Levels are stored from zero and shown from one: level 0 reads "Level 1" and asks for 3
        // copies, level 1 reads "Level 2" and asks for 5.
        Assert.Equal(("2/3", "Level 1"), (view._currentCountText!.Text, view._levelText!.Text));
        Assert.Equal(2f / 3f, view._fillBar!.FillAmount, 4);
        Assert.Equal(Color.White, view._fillBar.Color);

        // The data changes behind the view's back here, so UpdateUI has to run before the texts
        // are read again.
        f.Knight.CardCount = 4;
        f.Knight.Level = 1;
        view.UpdateUI();
        Assert.Equal(("4/5", "Level 2"), (view._currentCountText.Text, view._levelText.Text));
        // The fifth copy completes the 5 needed at this level: the bar is exactly full and turns
        // from white to green.
        f.Knight.CardCount = 5;
        view.UpdateUI();
        Assert.Equal(1f, view._fillBar.FillAmount);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), view._fillBar.Color);

        // Writes the "x" text from the number passed in, although the card itself holds 5 copies
        // at this point.
        view.SetCardCount(7);
        Assert.Equal("x7", view._countText.Text);
        Assert.Equal(Vector3.One, view._icon!.Transform.LocalScale);
        // A resource card draws its icon at 0.7 of the size a unit gets, so switching the card
        // must also rescale the icon.
        view.SetCard(f.Catalog.Gold);
        Assert.Equal(new Vector3(0.7f), view._icon.Transform.LocalScale);
    }

    [Fact]
    public void A_hand_card_greys_out_until_affordable_then_turns_tappable_and_pulses_once()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        // Knight costs 3, a 0.3 share of the full energy bar. With 0.15 filled, half of that share
        // is missing, hence the 0.5 expected from the grey-out below.
        var energy = f.Energy(count: 1, fill: 0.15f);
        var view = f.View(f.Knight, CardState.InGame);
        w.Step();
        Assert.False(view.Button!.Interactable);
        Assert.Equal(0.5f, view.m_EnergyFillBar!.FillAmount, 4);

        // Fill share and whole count are separate fields, so both are raised to the Knight's cost
        // to keep them in agreement.
        energy.m_PlayerEnergyFillAmount = 0.3f;
        energy.m_PlayerCurrentEnergy = 3f;
        w.Step();
        Assert.True(view.Button.Interactable);
        Assert.Equal(0f, view.m_EnergyFillBar.FillAmount);
        // The pulse is read twice: above 1.05 on its way up after 0.3 s, and back at 1 with no
        // tween left 0.4 s later.
        w.StepSeconds(0.3f);
        Assert.True(view.Transform.LocalScale.X > 1.05f, "pulsing up");
        w.StepSeconds(0.4f);
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);
        Assert.False(Tweens.IsTweening(view.Transform));

        // The card stays affordable during this wait, so a pulse started again on later frames
        // would show up as a running tween.
        w.StepSeconds(0.5f);
        Assert.False(Tweens.IsTweening(view.Transform), "an affordable card pulses only when it becomes so");

        // Spending greys it out again; the next refill pulses it again.
        energy.SpendPlayerEnergy(3f);
        w.Step();
        Assert.False(view.Button.Interactable);
        // Raises the count again after a frame in which the card was greyed out. That change from
        // unaffordable to affordable is what starts the second pulse.
        energy.m_PlayerCurrentEnergy = 3f;
        w.Step();
        Assert.True(Tweens.IsTweening(view.Transform));
    }

    [Fact]
    public void The_grey_out_follows_the_share_still_to_fill_and_stops_outside_the_hand()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        // 0.45 filled against the Giant's share of 0.6 leaves a quarter to go: 1 - 0.45 / 0.6 =
        // 0.25.
        f.Energy(count: 4, fill: 0.45f);
        var giant = f.Catalog.Find("Giant")!;
        var view = f.View(giant, CardState.InGame);
        w.Step();
        Assert.Equal(0.25f, view.m_EnergyFillBar!.FillAmount, 4);

        view.SetCardState(CardState.SelectedInGame);
        view.Button!.Interactable = false;
        w.Step(3);
        Assert.False(view.Button.Interactable, "only a card in the hand follows the energy");

        // Switching the object off and on interrupts whatever runs on it. Setting InGame
        // afterwards must start the energy follow again, so one step later the card reads as it
        // did at first.
        view.Deselect();
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        view.SetCardState(CardState.InGame);
        w.Step();
        Assert.False(view.Button.Interactable);
        Assert.Equal(0.25f, view.m_EnergyFillBar.FillAmount, 4);
    }

    [Fact]
    public void A_hand_card_dealt_while_its_scene_is_being_built_still_follows_the_energy()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        f.Energy(count: 10, fill: 1f);
        // The view receives its InGame state inside the deferred build, before the world steps.
        // Following the energy must wait until it can run instead of being refused, which the log
        // check at the end would reveal.
        var view = w.World.BuildDeferred(() => f.View(f.Knight, CardState.InGame));
        w.Step(2);
        Assert.Equal(0f, view.m_EnergyFillBar!.FillAmount);
        Assert.True(view.Button!.Interactable);
        Assert.False(w.Logged(LogLevel.Warning, "Routine not started"));
    }

    [Fact]
    public void The_wobble_is_made_once_kept_paused_and_played_only_for_pickable_cards()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        var view = f.View(f.Knight, CardState.Deck);
        // Kept in a local so that later checks can tell whether the view still holds this same
        // tween after its card has changed.
        var wobble = view.Wobble!;
        Assert.False(wobble.IsPlaying);

        view.SetCardState(CardState.UseButton);
        Assert.False(wobble.IsPlaying, "a card outside the deck does not wobble in a use selection");
        // The flag alone starts nothing; the state is set again because that is where the view
        // decides whether to wobble.
        f.Knight.IsEquipped = true;
        view.SetCardState(CardState.UseButton);
        Assert.True(wobble.IsPlaying);
        w.StepSeconds(0.37f);
        Assert.NotEqual(Quaternion.Identity, view.Transform.LocalRotation);
        // Euler angles come back between 0 and 360, so a small turn the other way reads as nearly
        // a full circle. 357.5 becomes -2.5 and then 2.5, within the 3 degree swing; the extra
        // 0.01 allows for rounding.
        float angle = MathF.Abs(view.Transform.LocalEulerAngles.Z is var z && z > 180f ? z - 360f : z);
        Assert.InRange(angle, 0f, 3.01f);

        // Stopping is not enough: the rotation must return to identity too, or the card would stay
        // tilted at the angle where the wobble paused.
        view.SetCardState(CardState.Deck);
        Assert.False(wobble.IsPlaying);
        Assert.Equal(Quaternion.Identity, view.Transform.LocalRotation);

        // Changing the card must reuse the tween, not create another one on the same transform.
        view.SetCard(f.Catalog.Find("Archer")!);
        Assert.Same(wobble, view.Wobble);
        f.Knight.IsUnlocked = true;
        view.SetCard(f.Knight);
        view.SetCardState(CardState.SwapButton);
        Assert.True(wobble.IsPlaying);
        view.SetCardState(CardState.InGameNext);
        Assert.False(wobble.IsPlaying);
    }

    [Fact]
    public void Tapping_a_hand_card_selects_it_moves_the_tutorial_and_returns_the_previous_one()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        f.Energy(count: 10, fill: 1f);
        var tutorial = w.Add<TutorialManager>("Tutorial");
        tutorial.CurrentTutorialStep = 1;
        var game = w.Add<EX_GameManager>("Game");
        int clicks = 0;
        EventManager.OnCardClicked += () => clicks++;
        var first = f.View(f.Knight, CardState.InGame);
        var second = f.View(f.Catalog.Find("Archer")!, CardState.InGame);
        // Both views are made in the same place. Moving the second 300 units to the right puts it
        // under x = 840 and leaves the first alone under x = 540.
        second.Transform.LocalPosition += new Vector3(300f, 0f, 0f);
        w.Step();

        // Goes through the pointer, so hit testing and the button's interactable flag take part,
        // unlike a direct OnClick call.
        w.PointerDown(540f, 960f);
        w.PointerUp(540f, 960f);
        Assert.Equal((1, CardState.SelectedInGame, 2), (clicks, first.CardState, tutorial.CurrentTutorialStep));
        Assert.Same(first, game._selectedCard);

        w.PointerDown(840f, 960f);
        w.PointerUp(840f, 960f);
        // Selecting the second card puts the first back to InGame, so at most one of the two is
        // selected. The tutorial step, moved from 1 to 2 by the first tap, must stay at 2.
        Assert.Equal((2, CardState.InGame, CardState.SelectedInGame), (clicks, first.CardState, second.CardState));
        Assert.Equal(2, tutorial.CurrentTutorialStep);
        Assert.Same(second, game._selectedCard);

        // A selected card is not selected again by a second tap.
        second.Button!.OnClick.Invoke();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Collection_taps_open_the_panel_or_answer_the_deck_page_selection()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        var panel = f.Panel();
        var tutorial = w.Add<TutorialManager>("Tutorial");
        tutorial.CurrentTutorialStep = 3;
        f.Knight.IsUnlocked = true;
        var view = f.View(f.Knight, CardState.Deck);

        // Calls the click handler directly, without the pointer, so this covers what a tap does in
        // each state and not whether the button can be hit.
        view.Button!.OnClick.Invoke();
        Assert.True(panel.IsPanelActive);
        Assert.Same(f.Knight, panel.CardData);
        Assert.Equal(4, tutorial.CurrentTutorialStep);

        // Closed first, so that the locked card's tap has to open the panel itself for the next
        // check to hold.
        panel.ClosePanel();
        var locked = f.View(f.Catalog.Find("Giant")!, CardState.Locked);
        locked.Button!.OnClick.Invoke();
        Assert.True(panel.IsPanelActive);
        Assert.Equal("Giant", panel.CardData!.cardName);

        // The same handler is sent through three states: use asks the deck page to change the
        // card, swap asks it to swap, and a chest reward does nothing.
        view.SetCardState(CardState.UseButton);
        view.Button.OnClick.Invoke();
        view.SetCardState(CardState.SwapButton);
        view.Button.OnClick.Invoke();
        view.SetCardState(CardState.ChestReward);
        view.Button.OnClick.Invoke();
        // The trailing space in the filter keeps recorded calls whose name ends in "Card" and is
        // followed by an argument, so other calls noted by the fixture do not matter.
        Assert.Equal(new[] { "ChangeCard Knight", "SwapCard Knight" }, f.Calls.Where(c => c.Contains("Card ")));
        Assert.Equal(4, tutorial.CurrentTutorialStep);
    }

    [Fact]
    public void Registering_the_unit_with_the_pool_makes_one_copy_ready()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        var view = f.View(f.Knight, CardState.InGame);
        // The pool is keyed by the unit's template, so the entry is looked up with the same object
        // the card holds.
        view.InitializePool();
        Assert.Single(f.Pool.poolDictionary[f.Knight.unitTemplate!]);
    }

    // The name strip along the picture's foot once hid the lower half of a unit's emblem.
    [Fact]
    public void The_name_strip_leaves_the_unit_emblem_whole()
    {
        using var w = new TestWorld();
        var f = new CardFixture(w);
        var view = f.View(f.Knight, CardState.Deck);
        var card = view.Transform;
        var art = card.Find("Art")!.SceneObject.RectTransform!;
        var icon = art.Transform.Find("Icon")!.SceneObject.RectTransform!;
        var strip = card.Find("NameStrip")!.SceneObject.RectTransform!;

        // Picture pixels (y down) to card units (y up).
        float scale = icon.SizeDelta.Y / Content.CardViewsArt.Size;
        // Adds the offsets of picture and icon inside the card, then half the icon's height to get
        // from its centre to its top edge.
        float pictureTop = art.AnchoredPosition.Y + icon.AnchoredPosition.Y + icon.SizeDelta.Y / 2f;
        // Picture rows count downwards, so the emblem's lowest row, centre plus radius, is scaled
        // and subtracted from the top edge.
        float emblemBottom = pictureTop - (Content.CardViewsArt.EmblemCentre.Y + Content.CardViewsArt.EmblemRadius) * scale;
        float stripTop = strip.AnchoredPosition.Y + strip.SizeDelta.Y / 2f;

        Assert.True(emblemBottom > stripTop, $"emblem reaches down to {emblemBottom}, the name strip up to {stripTop}");
    }
}
