using System.Numerics;
using _Scripts._Options;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// The banner that closes a round: "ROUND WON" or "ROUND LOST" with the reason under it. It pops in on
/// real time, so the clock's speed-up and the end of the round never cut it short, and stays until the
/// scene goes (the round's cup is lit and the next round loads behind it) or the match's result screen
/// opens over it.
/// </summary>
public class RoundResultBanner : Behaviour
{
    public const float PopSeconds = 0.25f;

    private static RoundResultBanner? _instance;

    internal SceneObject? _banner;
    internal Label? _title;
    internal Label? _reason;
    internal Image? _face;
    internal Image? _rim;
    internal Color _wonFace = Color.White;
    internal Color _wonRim = Color.White;
    internal Color _lostFace = Color.White;
    internal Color _lostRim = Color.White;

    static RoundResultBanner() => QuillfenFramework.Scripts.StaticState.OnReset(() => _instance = null);

    public static RoundResultBanner? Instance => _instance.Exists() ? _instance : null;

    public bool IsShown => _banner is { ActiveSelf: true };
    public string Title => _title?.Text ?? "";
    public string Reason => _reason?.Text ?? "";

    protected override void Awake() => _instance = this;

    /// <summary>A king has fallen: <paramref name="playerKingFell"/> true means the player lost the round.</summary>
    public void ShowFall(bool playerKingFell) => Show(playerKingFell, RoundResultText.FallReason(playerKingFell));

    public void ShowTimeOut(bool playerLost, float playerDragged, float botDragged)
        => Show(playerLost, RoundResultText.TimeOutReason(playerLost, playerDragged, botDragged));

    /// <summary>The match's result card takes the screen: the last round's banner would show round its edges.</summary>
    public void Hide()
    {
        if (_banner is null)
            return;
        Tweens.Kill(_banner);
        _banner.SetActive(false);
    }

    /// <summary>Only the round's first end speaks; a throne falling while the time-out shows changes nothing.</summary>
    public void Show(bool playerLost, string reason)
    {
        if (IsShown)
            return;
        if (_title is not null)
            _title.Text = RoundResultText.Title(playerLost);
        if (_reason is not null)
            _reason.Text = reason;
        if (_face is not null)
            _face.Color = playerLost ? _lostFace : _wonFace;
        if (_rim is not null)
            _rim.Color = playerLost ? _lostRim : _wonRim;
        if (_banner is null)
            return;
        _banner.SetActive(true);
        var t = _banner.Transform;
        Tweens.Kill(_banner);
        if (PlayerOptions.ReducedMotion)
        {
            t.LocalScale = Vector3.One;
            return;
        }
        t.LocalScale = new Vector3(0.6f);
        t.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(_banner);
    }
}
