using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>One page of the menu's strip as the footer shows it, and what runs when it opens and closes.</summary>
public class PageData
{
    public string pageName = "";
    public Sprite? pageIcon;
    public UiEvent OnPageOpen { get; } = new();
    public UiEvent OnPageClose { get; } = new();
}
