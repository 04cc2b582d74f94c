using System.Numerics;
using _Scripts._LeagueSystem;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The change-name popup: it covers header and footer, pops in, counts the characters as they are typed
/// and stores the name once it is one the game can show: spaces at either end trimmed, not empty, and
/// only characters the bundled font has. A refused name leaves the old one in place and says why.
/// </summary>
public partial class MenuManager
{
    public const float PopupDuration = 0.2f;
    public const string EmptyNameMessage = "A name needs at least one letter.";
    public const string UndrawableNameMessage = "Some of those characters cannot be shown.";

    private float? _overlayAlpha;
    private int _shownNameLength = -1;

    public void OpenChangeNamePanel()
    {
        var data = changeNamePanelData;
        ShowHeaderAndFooter(false);
        if (data.inputField is not null)
            data.inputField.Text = LeagueManager.ReadPlayerName("");
        SetNameMessage("");
        ShowNameLength();
        if (data.overlay is not null)
        {
            // The overlay's own colour is its full strength: a dimming veil, not a black wall.
            _overlayAlpha ??= data.overlay.Color.A;
            data.overlay.SceneObject.SetActive(true);
            Tweens.Kill(data.overlay);
            data.overlay.Color = data.overlay.Color with { A = 0f };
            data.overlay.TweenFade(_overlayAlpha.Value, PopupDuration);
        }
        if (data.changeNamePanel is not null)
        {
            data.changeNamePanel.SetActive(true);
            var t = data.changeNamePanel.Transform;
            Tweens.Kill(t);
            t.LocalScale = Vector3.Zero;
            t.TweenScale(1f, PopupDuration).SetEase(Ease.OutBack);
        }
    }

    public void CloseChangeNamePanel()
    {
        var data = changeNamePanelData;
        data.inputField?.Blur();
        data.overlay?.SceneObject.SetActive(false);
        data.changeNamePanel?.SetActive(false);
        ShowHeaderAndFooter(true);
    }

    /// <summary>Shows the stored name again, for a name given after the menu's first frame (a player's first menu).</summary>
    public void RefreshPlayerName()
    {
        if (nameText is not null)
            nameText.Text = LeagueManager.ReadPlayerName("");
    }

    /// <summary>Why <paramref name="typed"/> cannot be a player name, or null; <paramref name="name"/> is it trimmed.</summary>
    public static string? NameProblem(string typed, out string name)
    {
        name = typed.Trim();
        if (name.Length == 0)
            return EmptyNameMessage;
        if (!FontCharacters.CanDraw(name))
            return UndrawableNameMessage;
        return null;
    }

    /// <summary>The characters typed so far against the limit.</summary>
    public void ShowNameLength()
    {
        var data = changeNamePanelData;
        _shownNameLength = data.inputField?.Text.Length ?? 0;
        if (data.lengthText is not null)
            data.lengthText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}",
                _shownNameLength, LeagueManager.MaxNameLength);
    }

    // The field's text may change without a keystroke (pasted, or set by the game); the count follows.
    private void FollowNameLength()
    {
        var data = changeNamePanelData;
        if (data.changeNamePanel?.ActiveSelf == true && (data.inputField?.Text.Length ?? 0) != _shownNameLength)
            ShowNameLength();
    }

    /// <summary>Takes the typed name when it is one the game can show; otherwise keeps the popup open and says why.</summary>
    public void ChangePlayerName()
    {
        if (NameProblem(changeNamePanelData.inputField?.Text ?? "", out string name) is { } problem)
        {
            SetNameMessage(problem);
            return;
        }
        if (name.Length > LeagueManager.MaxNameLength)
            name = name[..LeagueManager.MaxNameLength];
        Settings.SetString(LeagueManager.PlayerNameKey, name);
        if (nameText is not null)
            nameText.Text = name;
        CloseChangeNamePanel();
        EventManager.OnPlayerNameChanged?.Invoke();
    }

    private void SetNameMessage(string message)
    {
        if (changeNamePanelData.messageText is not null)
            changeNamePanelData.messageText.Text = message;
    }
}
