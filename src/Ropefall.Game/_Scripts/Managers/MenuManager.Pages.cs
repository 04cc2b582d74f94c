using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Managers;

/// <summary>
/// The strip of pages: it opens on the middle page, follows horizontal swipes and snaps to the nearest
/// page on release, and slides to a page when its footer button is tapped.
/// </summary>
public partial class MenuManager : IPointerDownHandler, IPointerUpHandler, IDragHandler, IDragFilter
{
    public const float PageBleed = 80f;
    /// <summary>How far the strip moves per pixel the finger moves: the page sticks to the finger.</summary>
    public const float SwipeFollow = 1f;

    /// <summary>A swipe that carries the strip this share of a page away from where it was pressed turns the page.</summary>
    public const float SwipePageShare = 0.2f;
    public const float HighlightSlide = 0.3f;
    public const float PageSlide = 0.4f;

    public Vector2 startTouchPosition;
    public Vector2 endTouchPosition;
    public bool isDragging;
    public int currentPage;
    public float velocity;
    public Vector2 lastScrollPosition;
    public bool isScrolling;
    public bool isHorizontalDragging;
    public float directionThreshold = 5f;
    public bool directionChosen;

    private int _lastPageIndex;
    private float _pressPage;

    /// <summary>One page's width plus the gap to the next: the strip's step from page to page.</summary>
    public float PageStep => (sampleListItem?.SizeDelta.X ?? 0f) + (HLG?.Spacing ?? 0f);

    /// <summary>The page whose open event ran last.</summary>
    public int OpenPage => _lastPageIndex;

    public void ResizeChildren()
    {
        if (content is null || canvasRect is null)
            return;
        float width = canvasRect.Rect.Size.X + PageBleed;
        for (int i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i) is RectTransform page)
                page.SizeDelta = new Vector2(width, page.SizeDelta.Y);
        Layout.RebuildNow(content);
    }

    public void CenterContentOnStart()
    {
        int n = pages.Count;
        if (n == 0 || content is null)
            return;
        currentPage = n / 2;
        SetStripX(-(n / 2) * PageStep);
        UpdateFooterButtons(currentPage);
        if (footerContent is not null)
            Layout.RebuildNow(footerContent);
        if (HighlightTarget(currentPage) is { } target && selectedBG is not null)
            selectedBG.AnchoredPosition = selectedBG.AnchoredPosition with { X = target.LocalPosition.X };
    }

    private RectTransform? HighlightTarget(int index)
        => index >= 0 && index < footerButtons.Length ? footerButtons[index].buttonRect : null;

    public void SetPageData()
    {
        for (int i = 0; i < footerButtons.Length && i < pages.Count; i++)
            footerButtons[i].SetUI(pages[i].pageIcon, pages[i].pageName);
    }

    public void UpdateFooterButtons(int index)
    {
        for (int i = 0; i < footerButtons.Length; i++)
            footerButtons[i].SetActiveState(i == index);
        if (_lastPageIndex >= 0 && _lastPageIndex < pages.Count)
            pages[_lastPageIndex].OnPageClose.Invoke();
        _lastPageIndex = index;
        if (index >= 0 && index < pages.Count)
            pages[index].OnPageOpen.Invoke();
    }

    /// <summary>Whether the page's footer button wears the lock: such a page is reached neither by tap nor by swipe.</summary>
    public bool IsPageLocked(int index) => index >= 0 && index < footerButtons.Length && footerButtons[index].IsLocked;

    /// <summary>The footer's tap: an open page slides in, a locked one says that it opens later.</summary>
    public void TapPage(int index)
    {
        if (IsPageLocked(index))
        {
            _Scripts._UI.MenuNotice.Tell(_Scripts._UI.FooterButton.LockedNotice);
            return;
        }
        SnapToPage(index);
    }

    public void SnapToPage(int index)
    {
        _Scripts.CardRoad.Instance?.ClosePanel();
        if (selectedBG is not null)
            Tweens.Complete(selectedBG);
        if (index != currentPage)
            GameAudio.Play(Cue.PageSwipe);
        UpdateFooterButtons(index);
        if (index == 2 && TutorialManager.IsActiveAt(2))
        {
            TutorialManager.Instance!.NextTutorialStep();
            CardMenuLinks.Page?.ToggleScrollRect(false);
        }
        currentPage = index;
        if (footerContent is not null)
            Layout.RebuildNow(footerContent);
        if (selectedBG is not null && HighlightTarget(index) is { } target)
            selectedBG.TweenAnchorPosX(target.LocalPosition.X, HighlightSlide);
        if (content is not null)
        {
            Tweens.Complete(content);
            content.TweenAnchorPosX(-index * PageStep, PageSlide).SetEase(Ease.OutQuart);
        }
    }

    /// <summary>
    /// The page nearest the strip's position (halfway goes to the even page); a swipe that moved the strip
    /// a fifth of a page but not past halfway still turns to the neighbouring page in its direction.
    /// </summary>
    public void FindClosestPage()
    {
        if (content is null || pages.Count == 0 || PageStep <= 0f)
            return;
        float position = -content.AnchoredPosition.X / PageStep;
        int page = (int)Math.Round(position, MidpointRounding.ToEven);
        float moved = position - _pressPage;
        if (page == (int)MathF.Round(_pressPage) && MathF.Abs(moved) >= SwipePageShare)
            page += Math.Sign(moved);
        page = Math.Clamp(page, 0, pages.Count - 1);
        // A swipe towards a locked page springs back to the page it started from.
        if (IsPageLocked(page))
        {
            if (page != currentPage)
                _Scripts._UI.MenuNotice.Tell(_Scripts._UI.FooterButton.LockedNotice);
            page = currentPage;
        }
        SnapToPage(page);
    }

    protected override void Update()
    {
        FollowNameLength();
        if (_Scripts.CardRoad.Instance?.IsPanelOpen == true || TutorialHoldsThePages())
            return;
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0))
            Press(pointer);
        else if (Input.GetMouseButton(0))
            DragStep(pointer);
        if (Input.GetMouseButtonUp(0))
            Release();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!isDragging)
            Press(e.Position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (isDragging)
            Release();
    }

    // The strip only claims sideways drags, so a swipe that starts on a page's button does not press it,
    // while a vertical drag is left to the page's own scrolling list.
    public bool AcceptsDrag(PointerEventData e) => MathF.Abs(e.Delta.X) > MathF.Abs(e.Delta.Y);

    public void OnDrag(PointerEventData e)
    {
    }

    private static bool TutorialHoldsThePages()
    {
        var tutorial = TutorialManager.Instance;
        return tutorial is not null && tutorial.TutorialActive && tutorial.CurrentTutorialStep <= 4;
    }

    private void Press(Vector2 pointer)
    {
        isDragging = true;
        startTouchPosition = pointer;
        lastScrollPosition = pointer;
        isScrolling = false;
        isHorizontalDragging = false;
        directionChosen = false;
        velocity = 0f;
        _pressPage = content is null || PageStep <= 0f ? currentPage : -content.AnchoredPosition.X / PageStep;
    }

    private void DragStep(Vector2 pointer)
    {
        if (IsPanelActive() || IsPopupOpen() || !isDragging || content is null)
            return;
        if (!directionChosen)
        {
            var delta = pointer - lastScrollPosition;
            if (MathF.Abs(delta.Y) <= directionThreshold && MathF.Abs(delta.X) <= directionThreshold)
            {
                lastScrollPosition = pointer;
                return;
            }
            isHorizontalDragging = MathF.Abs(delta.Y) < MathF.Abs(delta.X);
            isScrolling = !isHorizontalDragging;
            directionChosen = true;
            if (isHorizontalDragging)
                Tweens.Kill(content);
        }
        if (isHorizontalDragging)
        {
            float step = SwipeFollow * (pointer.X - startTouchPosition.X);
            SetStripX(content.AnchoredPosition.X + step);
            startTouchPosition = pointer;
            velocity = step;
        }
        lastScrollPosition = pointer;
    }

    private void Release()
    {
        isDragging = false;
        if (isHorizontalDragging)
            FindClosestPage();
        isScrolling = false;
        isHorizontalDragging = false;
        directionChosen = false;
    }

    // The popups of the menu's own: while the name is being changed, an opponent is being looked for, a
    // chest's popup or the developer panel is up, the pages stay where they are.
    private bool IsPopupOpen()
        => changeNamePanelData.changeNamePanel?.ActiveSelf == true || searchEnemy?.SceneObject.ActiveSelf == true
            || _Scripts._Chest.ChestPanel.Instance?.IsOpen == true
            || (QuillfenFramework.Scripts.Singleton<CheatManager>.TryGetInstance(out var cheats) && cheats.IsPanelOpen);

    private void SetStripX(float x)
    {
        if (content is not null)
            content.AnchoredPosition = content.AnchoredPosition with { X = x };
    }
}
