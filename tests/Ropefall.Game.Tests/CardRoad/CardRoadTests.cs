/*
 * Checks the card road's stops, menu button, progress bar, claim popup and scroll position against
 * a cup count and a set of saved claims. The tests that need a road build a RoadFixture, which
 * stores the cups first, then swap the stops or mark claims while the road's first frame is still
 * pending, and step the world so that the road picks them up. Claims are saved in Settings under
 * the position of the stop, so the order of the stops is part of the saved data. The last two
 * tests call CardRoadRewards.Create directly, with no road built.
 */
using _Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;
using static _Scripts.CardRoadRewardUI.CardRoadRewardState;

namespace Ropefall.Game.Tests.CardRoadTests;

public class CardRoadTests
{
    /// <summary>
    /// Each entry is cups, card, amount. Giant has amount 0 because its claim unlocks a card
    /// instead of adding copies. With 30 cups the first two stops are reached and the third is not.
    /// </summary>
    private static readonly (int, string, int)[] ThreeStops = { (10, "Gold", 40), (25, "Giant", 0), (50, "Gem", 5) };

    [Fact]
    public void Reached_stops_wait_to_be_claimed_and_the_bar_fills_from_the_last_claimed_stop()
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w, cups: 30);
        f.Stops(ThreeStops);
        w.Step();

        Assert.Equal(new[] { CanBuy, CanBuy, Locked }, f.States);
        Assert.Equal(new[] { true, true, false }, f.Road.Views.Select(v => v._buyButton!.Interactable));
        Assert.Same(CardRoadSprites.BadgeCanClaim, f.Road._button!.Sprite);
        Assert.Equal("30", f.Road._cupText!.Text);
        // With nothing claimed the bar measures from 0 to the first stop at 10, so 30 cups
        // overfill it and it is held at 1.
        Assert.Equal(1f, f.Road._fillBar!.FillAmount);

        f.Claim(0);
        // Now it measures from 10 to 25: (30 - 10) / 15 is above 1, so the bar stays full.
        Assert.Equal(1f, f.Road._fillBar.FillAmount);
        f.Claim(1);
        Assert.Equal(new[] { Activated, Activated, Locked }, f.States);
        // With 25 claimed the span is 25 to 50, and (30 - 25) / 25 = 0.2.
        Assert.Equal(0.2f, f.Road._fillBar.FillAmount, 4);
        Assert.Same(CardRoadSprites.BadgeNothing, f.Road._button.Sprite);
        // The button previews the reward of the first unclaimed stop, which is Gem even though it
        // is still locked.
        Assert.Same(SpriteLibrary.Get(f.Card("Gem").cardIcon), f.Road._rewardIcon!.Sprite);
        Assert.Equal(CardRoad.ResourceButtonIconSize, f.Road._rewardIcon.RectTransform.SizeDelta.X);
    }

    [Fact]
    public void A_claim_grants_its_reward_once_and_is_remembered_after_the_menu_is_built_again()
    {
        using var w = new TestWorld();
        // Each load runs this again with a fresh catalogue, so card counts start over and only
        // what Settings holds can carry a claim across.
        w.RegisterScene("Road", _ => new RoadFixture(w, cups: 30).Stops(ThreeStops));
        w.LoadScene("Road");
        w.Step(2);
        var road = CardRoad.Instance!;
        var gold = road.Rewards[0].rewardCardData;
        var giant = road.Rewards[1].rewardCardData;
        // A starting count other than zero shows that the claim adds to it: 7 + 40 = 47.
        gold.CardCount = 7;

        road.Views[0].BuyCard();
        // The repeated claim must grant nothing, or the count would be 87. The claim on the locked
        // third stop must neither pay out nor write its key.
        road.Views[0].BuyCard();
        road.Views[2].BuyCard();
        Assert.Equal(47, gold.CardCount);
        Assert.Equal(0, road.Rewards[2].rewardCardData.CardCount);
        Assert.Equal(1, Settings.GetInt("CardRoadReward_IsActivated0"));
        Assert.False(Settings.HasKey("CardRoadReward_IsActivated2"));

        road.CloseRewardPanel();
        road.Views[1].BuyCard();
        Assert.True(giant.IsUnlocked);
        Assert.Equal(0, giant.CardCount);

        w.LoadScene("Road");
        w.Step(2);
        // The reload builds another road, so the instance is read again here; the old variable
        // still refers to the one from before.
        Assert.Equal(new[] { Activated, Activated, Locked }, CardRoad.Instance!.Views.Select(v => v.State));
    }

    [Fact]
    public void The_popup_shows_the_amount_of_a_resource_or_the_name_and_description_of_a_card()
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w, cups: 30);
        f.Stops(ThreeStops);
        w.Step();
        var popup = f.Road._showRewardData;

        f.Road.Views[0].BuyCard();
        Assert.True(f.Road.IsRewardPanelOpen);
        Assert.True(popup.countText!.SceneObject.ActiveSelf);
        Assert.Equal("+40", popup.countText.Text);
        Assert.False(popup.nameText!.SceneObject.ActiveSelf);
        // A resource icon is drawn at 0.7 scale and a card's at full size, so the popup has to set
        // the scale on each showing.
        Assert.Equal(0.7f, popup.rewardIcon!.Transform.LocalScale.X, 4);
        w.StepSeconds(0.5f);
        Assert.Equal(1f, popup.overlay!.Color.A, 3);

        f.Road.CloseRewardPanel();
        Assert.False(f.Road.IsRewardPanelOpen);
        // Closing clears the icon and hides the amount, so nothing of the Gold claim is left when
        // the Giant popup opens next.
        Assert.Null(popup.rewardIcon.Sprite);
        Assert.False(popup.countText.SceneObject.ActiveSelf);

        f.Road.Views[1].BuyCard();
        Assert.Equal("Giant", popup.nameText.Text);
        Assert.Equal(f.Card("Giant").cardDescription, popup.descText!.Text);
        Assert.True(popup.descText.SceneObject.ActiveSelf);
        Assert.False(popup.countText.SceneObject.ActiveSelf);
        Assert.Equal(1f, popup.rewardIcon.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Each case gives the cups and the index of the segment that shows the marker, or -1 for none.
    /// The segments run 0 to 10, 10 to 25 and 25 to 50, with both ends excluded: 18 lies inside the
    /// second, 10 sits exactly on a stop and shows no marker, and 60 is past the last stop.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(18, 1)]
    [InlineData(30, 2)]
    [InlineData(10, -1)]
    [InlineData(60, -1)]
    public void The_cup_marker_shows_on_the_segment_the_cups_lie_inside(int cups, int shownOn)
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w, cups);
        f.Stops(ThreeStops);
        w.Step();

        var shown = f.Road.Views.Select((v, i) => (v, i)).Where(p => p.v._sliderHandle!.ActiveSelf).Select(p => p.i).ToArray();
        Assert.Equal(shownOn < 0 ? Array.Empty<int>() : new[] { shownOn }, shown);
        // A segment starts at the cups of the stop before it, or at 0 for the first one. These
        // ranges and the bars below depend on position only, so they are the same for all five cup
        // counts.
        Assert.Equal(new[] { 0f, 10f, 25f }, f.Road.Views.Select(v => v._slider!.Min));
        Assert.Equal(new[] { 10f, 25f, 50f }, f.Road.Views.Select(v => v._slider!.Max));
        Assert.Equal(new[] { false, true, true }, f.Road.Views.Select(v => v._bar!.ActiveSelf));
        Assert.Equal(new[] { false, false, true }, f.Road.Views.Select(v => v._upBar!.ActiveSelf));
        Assert.All(f.Road.Views, v => Assert.Equal(cups.ToString(), v._sliderCupCount!.Text));
    }

    [Fact]
    public void With_every_stop_claimed_the_bar_is_empty_and_the_road_opens_on_its_last_stop()
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w, cups: 420);
        // The claims must be saved before the step below, since the road's first frame reads them.
        RoadFixture.Claimed(Enumerable.Range(0, CardRoadRewards.Table.Length).ToArray());
        w.Step();

        Assert.Equal(0f, f.Road._fillBar!.FillAmount);
        Assert.False(f.Road._rewardIcon!.SceneObject.ActiveSelf);
        // With no unclaimed stop left, GetNextReward falls back to the last view instead of
        // returning null.
        Assert.Same(f.Road.Views[^1], f.Road.GetNextReward());

        f.Road.OpenPanel();
        w.StepSeconds(0.6f);
        var viewport = (RectTransform)f.Road._content!.Parent!;
        // Corner 0 gives the lower edge of the viewport and corner 1 the upper one, so the top of
        // the last stop must lie between them.
        Assert.InRange(ScreenTop(f.Road.Views[^1].SceneObject.RectTransform!), viewport.GetWorldCorners()[0].Y, viewport.GetWorldCorners()[1].Y);
    }

    [Fact]
    public void Tapping_the_button_opens_the_road_on_the_players_place_and_a_stop_is_claimed_with_its_button()
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w, cups: 52);
        RoadFixture.Claimed(0, 1, 2);
        w.Step();
        // With 52 cups the stops at index 3 and 4 are reached but unclaimed, and index 5, at 64
        // cups, is the first one still locked.
        Assert.Equal(new[] { Activated, Activated, Activated, CanBuy, CanBuy, Locked }, f.States.Take(6));

        f.Tap(f.Layout.CardRoadButton);
        Assert.True(f.Road.IsPanelOpen);
        w.StepSeconds(0.6f);
        var next = f.Road.Views[3];
        // The next reward is the first unclaimed stop, while the player's place goes by cups
        // alone. Here they differ: index 3 against index 5.
        Assert.Same(next, f.Road.GetNextReward());
        // 52 cups stand between the stops at 48 and 64: the road opens on the one ahead.
        var place = f.Road.GetPlayersPlace()!;
        Assert.Same(f.Road.Views[5], place);
        // Positions below the top of the list are negative, so a stop at -1000 would ask for a
        // scroll of -300 + 1000 = 700.
        float y = place.SceneObject.RectTransform!.AnchoredPosition.Y;
        var content = f.Road._content!;
        var viewport = (RectTransform)content.Parent!;
        // 300 below the top, unless that would lift the list's bottom off the screen.
        Assert.Equal(MathF.Min(-300f - y, content.Rect.Height - viewport.Rect.Height), content.AnchoredPosition.Y, 1);
        Assert.InRange(ScreenTop(next.SceneObject.RectTransform!), viewport.GetWorldCorners()[0].Y, viewport.GetWorldCorners()[1].Y);

        f.Tap(next._buyButton!.SceneObject.RectTransform!);
        Assert.True(f.Road.IsRewardPanelOpen);
        Assert.Equal(10, f.Card("Gem").CardCount);
        f.Tap(RoadFixture.Named(f.Road._showRewardData.panel!, "Collect"));
        Assert.False(f.Road.IsRewardPanelOpen);
        Assert.Equal(Activated, next.State);

        f.Tap(RoadFixture.Named(f.Road._panel!, "Close"));
        Assert.False(f.Road.IsPanelOpen);
    }

    [Fact]
    public void Opening_the_road_halfway_up_puts_the_stop_ahead_of_the_player_300_below_the_top_of_the_list()
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w, cups: 180);
        // Ten claims leave index 10 as the next to claim, while the cups already place the player
        // before index 11.
        RoadFixture.Claimed(Enumerable.Range(0, 10).ToArray());
        w.Step();

        f.Road.OpenPanel();
        w.StepSeconds(0.6f);
        Assert.Same(f.Road.Views[10], f.Road.GetNextReward());
        var next = f.Road.GetPlayersPlace()!;
        Assert.Same(f.Road.Views[11], next);
        var viewport = (RectTransform)f.Road._content!.Parent!;
        var corners = next.SceneObject.RectTransform!.GetWorldCorners();
        // This far up the list the limit at its bottom does not apply, so the distance is exactly
        // 300, measured from the viewport's top to the stop's centre.
        Assert.Equal(300f, viewport.GetWorldCorners()[1].Y - (corners[0].Y + corners[1].Y) / 2f, 1);
    }

    [Fact]
    public void The_authored_road_unlocks_every_card_locked_at_the_first_launch_in_climbing_order()
    {
        var catalog = CardCatalog.Create();
        var rewards = CardRoadRewards.Create(catalog.Find);

        Assert.Equal(CardRoadRewards.Table.Length, rewards.Length);
        // Comparing the list with its sorted self proves that the cup counts never fall from one
        // stop to the next.
        Assert.Equal(rewards.Select(r => r.unlockCount).Order(), rewards.Select(r => r.unlockCount));
        Assert.All(rewards, r => Assert.Equal(0, r.unlockCount % 8));
        var locked = catalog.AllCards.Except(catalog.DefaultDeck).Select(c => c.cardName).Order();
        // Both sides are sorted lists, not sets, so a locked card that is missing from the road or
        // awarded twice makes this fail.
        Assert.Equal(locked, rewards.Where(r => !r.IsResource).Select(r => r.rewardCardData.cardName).Order());
        Assert.All(rewards, r => Assert.Equal(r.IsResource, r.rewardCount > 0));
    }

    [Fact]
    public void A_stop_whose_card_is_missing_keeps_its_place_so_every_later_claim_stays_on_its_own_stop()
    {
        using var w = new TestWorld();
        var catalog = CardCatalog.Create();
        // The lookup returns null for this one name, as it would for a card that is not in the
        // catalogue.
        var rewards = CardRoadRewards.Create(name => name == "Blade Dancer" ? null : catalog.Find(name));

        Assert.Equal(CardRoadRewards.Table.Length, rewards.Length);
        // Dropping the missing stop would move Gem from index 3 to 2, and a claim saved for
        // position 2 would then count for Gem.
        Assert.Equal(CardRoadRewards.Table.Select(t => t.UnlockCount), rewards.Select(r => r.unlockCount));
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, rewards.Length).Where(i => rewards[i].isMissing));
        Assert.Equal("Gem", rewards[3].rewardCardData.cardName);
        Assert.True(w.Logged(LogLevel.Warning, "no card named 'Blade Dancer'"));
    }

    private static float ScreenTop(RectTransform rect) => rect.GetWorldCorners()[1].Y;
}
