using System.Numerics;
using _Scripts._LeagueSystem;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>The change-name popup: it covers header and footer, pops in, and stores whatever was typed.</summary>
public partial class MenuManager
{
    public const float PopupDuration = 0.2f;

    private float? _overlayAlpha;

    public void OpenChangeNamePanel()
    {
        var data = changeNamePanelData;
        ShowHeaderAndFooter(false);
        if (data.inputField is not null)
            data.inputField.Text = LeagueManager.ReadPlayerName("");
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

    /// <summary>Takes the typed name as it stands: an empty one is stored and shown empty.</summary>
    public void ChangePlayerName()
    {
        string name = changeNamePanelData.inputField?.Text ?? "";
        Settings.SetString(LeagueManager.PlayerNameKey, name);
        if (nameText is not null)
            nameText.Text = name;
        CloseChangeNamePanel();
        EventManager.OnPlayerNameChanged?.Invoke();
    }
}
