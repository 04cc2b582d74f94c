using System.Globalization;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._LeagueSystem;

/// <summary>
/// The ladder of leagues, opened from the league panel in the header: every league with the cups it asks,
/// the player's own rung lit with their cups and what is left to the next one.
/// </summary>
public class LeagueLadderPanel : Behaviour
{
    private static LeagueLadderPanel? _instance;

    internal SceneObject? _panel;
    internal Button? _closeButton;

    /// <summary>One row per league, league number i at index i.</summary>
    internal Image[] _rowFaces = Array.Empty<Image>();
    internal SceneObject? _youMarker;
    internal Label? _youText;
    internal Color _rowOn = Color.White;
    internal Color _rowOff = Color.White;

    static LeagueLadderPanel() => StaticState.OnReset(() => _instance = null);

    public static LeagueLadderPanel? Instance => _instance.Exists() ? _instance : null;

    public bool IsPanelActive => _panel is not null && _panel.ActiveSelf;

    /// <summary>The rung the marker stands on, or −1 when the stored league names none.</summary>
    public int MarkedLeague { get; private set; } = -1;

    protected override void Awake()
    {
        _instance = this;
        _closeButton?.OnClick.AddListener(ClosePanel);
    }

    public void OpenPanel()
    {
        if (_panel is null || IsPanelActive)
            return;
        var league = LeagueManager.Instance;
        int current = Settings.GetInt(LeagueManager.CurrentLeagueKey, 0);
        MarkedLeague = current >= 0 && current < _rowFaces.Length ? current : -1;
        for (int i = 0; i < _rowFaces.Length; i++)
            _rowFaces[i].Color = i == MarkedLeague ? _rowOn : _rowOff;
        if (_youMarker is not null)
        {
            _youMarker.SetActive(MarkedLeague >= 0);
            if (MarkedLeague >= 0)
                _youMarker.Transform.SetParent(_rowFaces[MarkedLeague].Transform, false);
        }
        if (_youText is not null)
            _youText.Text = YouText(Settings.GetInt(LeagueManager.CurrentCupKey, 0), league?.GetNextLeagueData());
        MenuManager.Instance?.ShowHeaderAndFooter(false);
        _panel.SetActive(true);
        Tweens.Kill(_panel.Transform);
        _panel.Transform.LocalScale = new System.Numerics.Vector3(0.8f);
        _panel.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    public static string YouText(int cups, LeagueDataSO? next)
        => next is null
            ? string.Format(CultureInfo.InvariantCulture, "You: {0} cups", cups)
            : string.Format(CultureInfo.InvariantCulture, "You: {0} ({1} to go)", cups, Math.Max(1, next.requiredPoints + 1 - cups));

    public void ClosePanel()
    {
        if (_panel is null || !_panel.ActiveSelf)
            return;
        Tweens.Kill(_panel.Transform);
        _panel.SetActive(false);
        MenuManager.Instance?.ShowHeaderAndFooter(true);
    }
}
