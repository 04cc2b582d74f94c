using System.Globalization;
using System.Text;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._LeagueSystem;

/// <summary>
/// The short celebration of a new league: its shield and name, the cups the next one asks, and what the
/// climb brings (the league's arena, the card-road stops ahead). A promotion is noted in the store when it
/// happens and celebrated once: it shows at each menu until the player closes it; the tutorial's menu waits.
/// </summary>
public class LeaguePromotionPanel : Behaviour
{
    /// <summary>The league last promoted into; written by the league when the cups pass a threshold.</summary>
    public const string PromotionKey = "LeaguePromotion";

    /// <summary>The promotion last celebrated, so each is shown once.</summary>
    public const string CelebratedKey = "LeaguePromotionShown";

    private static LeaguePromotionPanel? _instance;

    internal SceneObject? _panel;
    internal Image? _shield;
    internal Label? _nameText;
    internal Label? _nextText;
    internal Label? _bringsText;
    internal Button? _closeButton;

    // Marked celebrated when closed, not when shown: the launch builds the menu twice, and a panel shown
    // on a menu that is replaced at once was never seen.
    private int _showing;

    static LeaguePromotionPanel() => StaticState.OnReset(() => _instance = null);

    public static LeaguePromotionPanel? Instance => _instance.Exists() ? _instance : null;

    public bool IsPanelActive => _panel is not null && _panel.ActiveSelf;

    /// <summary>The popup's GREAT!, which closes it.</summary>
    public Button? CloseButton => _closeButton;

    protected override void Awake()
    {
        _instance = this;
        _closeButton?.OnClick.AddListener(ClosePanel);
    }

    /// <summary>Shows the celebration if a promotion waits for one; true when it was shown.</summary>
    public bool TryShowPromotion()
    {
        int promoted = Settings.GetInt(PromotionKey, 0);
        if (promoted <= 0 || promoted <= Settings.GetInt(CelebratedKey, 0) || IsPanelActive)
            return false;
        if (TutorialManager.InProgress)
            return false;
        var league = LeagueManager.Instance;
        if (league is null || promoted >= league.Leagues.Count)
            return false;
        _showing = promoted;
        Show(league.Leagues[promoted], promoted + 1 < league.Leagues.Count ? league.Leagues[promoted + 1] : null);
        return true;
    }

    /// <summary>The player has seen it: from now on this promotion counts as celebrated.</summary>
    public void ClosePanel()
    {
        if (_panel is null)
            return;
        if (_showing > 0)
            Settings.SetInt(CelebratedKey, _showing);
        _showing = 0;
        Tweens.Kill(_panel.Transform);
        _panel.SetActive(false);
        MenuManager.Instance?.ShowHeaderAndFooter(true);
    }

    private void Show(LeagueDataSO reached, LeagueDataSO? next)
    {
        if (_panel is null)
            return;
        MenuManager.Instance?.ShowHeaderAndFooter(false);
        _panel.SetActive(true);
        Tweens.Kill(_panel.Transform);
        _panel.Transform.LocalScale = new System.Numerics.Vector3(0.6f);
        _panel.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        if (_shield is not null)
            _shield.Sprite = reached.leagueIcon;
        if (_nameText is not null)
            _nameText.Text = reached.leagueName;
        if (_nextText is not null)
            _nextText.Text = next is null
                ? "The top of the ladder!"
                : string.Format(CultureInfo.InvariantCulture, "Next: {0} after {1} cups", next.leagueName, next.requiredPoints);
        if (_bringsText is not null)
            _bringsText.Text = Brings(reached);
    }

    /// <summary>What the new league brings: its arena, and the next card-road stops still to claim.</summary>
    public static string Brings(LeagueDataSO reached)
    {
        var text = new StringBuilder();
        text.Append("New arena: the ").Append(reached.leagueName).Append(" stage");
        var road = CardRoad.Instance;
        if (road is null)
            return text.ToString();
        int cups = Settings.GetInt(CardRoad.CupCountKey, 0), listed = 0;
        for (int i = 0; i < road.Rewards.Length && listed < 2; i++)
        {
            var stop = road.Rewards[i];
            if (Settings.GetInt(CardRoadRewardUI.IsActivatedKeyPrefix + i.ToString(CultureInfo.InvariantCulture), 0) == 1)
                continue;
            text.Append('\n').Append("Card Road: ").Append(CardRoadRewardUI.RewardName(stop));
            text.Append(cups >= stop.unlockCount ? " (ready to claim!)" : string.Format(CultureInfo.InvariantCulture, " at {0} cups", stop.unlockCount));
            listed++;
        }
        return text.ToString();
    }
}
