using System.Numerics;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// One button of the menu's footer: an icon that grows and a label that shows while its page is open,
/// and a lock in place of both for a page the player cannot open yet.
/// </summary>
public class FooterButton : Behaviour
{
    public const string LeaderboardLabel = "Leaderboard";
    public const string LockedNotice = "The leaderboard opens later.";

    private static readonly List<FooterButton> _allButtons = new();

    public Image? icon;
    public Label? label;
    public Sprite? lockIcon;
    public float selectedWitdh = 440f;
    public float unselectedWidth = 320f;
    public float selectedScale = 60f;
    public float unselectedScale = 45f;
    public float animationSpeed = 0.2f;
    public RectTransform? buttonRect;
    public Button? m_Button;

    /// <summary>A small badge on the button that calls the player to its page; hidden until asked for.</summary>
    public SceneObject? dot;

    static FooterButton() => StaticState.OnReset(_allButtons.Clear);

    /// <summary>Every live footer button that may be pressed; a locked one has left the list.</summary>
    public static IReadOnlyList<FooterButton> s_AllButtons => _allButtons;

    public bool IsLocked { get; private set; }

    /// <summary>Whether the button wears its open look (its page is the open one).</summary>
    public bool IsActive { get; private set; }

    protected override void Awake()
    {
        buttonRect = SceneObject.RectTransform;
        m_Button ??= GetComponent<Button>();
        if (!_allButtons.Contains(this))
            _allButtons.Add(this);
    }

    // The menu may already have opened this button's page before the button's first frame.
    protected override void Start() => label?.SceneObject.SetActive(IsActive);

    protected override void OnDestroy() => _allButtons.Remove(this);

    public void SetUI(Sprite? iconSprite, string labelText)
    {
        if (labelText == LeaderboardLabel && !MenuManager.LeaderBoardActive)
        {
            // Still pressable, so the tap can say why the page does not open.
            IsLocked = true;
            _allButtons.Remove(this);
            if (icon is not null)
                icon.Sprite = lockIcon;
            if (label is not null)
                label.Text = "";
            return;
        }
        IsLocked = false;
        if (icon is not null)
            icon.Sprite = iconSprite;
        if (label is not null)
            label.Text = labelText;
    }

    public void SetActiveState(bool isActive)
    {
        IsActive = isActive;
        SetButtonSize(isActive ? selectedWitdh : unselectedWidth);
        if (icon is not null)
            Tweens.Complete(icon.SceneObject.RectTransform!);
        SetIConSize(isActive ? selectedScale : unselectedScale);
        label?.SceneObject.SetActive(isActive);
    }

    public void SetButtonSize(float width)
    {
        if (buttonRect is not null)
            buttonRect.SizeDelta = new Vector2(width, buttonRect.SizeDelta.Y);
    }

    public void SetIConSize(float size)
    {
        var rect = icon?.SceneObject.RectTransform;
        if (rect is null)
            return;
        if (animationSpeed <= 0f)
            rect.SizeDelta = new Vector2(size, size);
        else
            rect.TweenSize(new Vector2(size, size), animationSpeed);
    }

    /// <summary>As if the player had tapped it: the button takes its open look and its click runs.</summary>
    public void SimulateClick()
    {
        SetActiveState(true);
        m_Button?.OnClick.Invoke();
    }

    public bool ShowsDot => dot is not null && dot.ActiveSelf;

    public void SetDot(bool shown)
    {
        if (dot is not null && dot.ActiveSelf != shown)
            dot.SetActive(shown && !IsLocked);
    }

    public static void SetAllButtonsInteractable(bool interactable)
    {
        foreach (var button in _allButtons)
            if (button.m_Button is not null)
                button.m_Button.Interactable = interactable;
    }
}
