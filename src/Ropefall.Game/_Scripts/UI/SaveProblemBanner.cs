using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// A plain line across the menu that stays for as long as the settings store cannot keep progress (a
/// read-only folder, a file another program holds, a table of the wrong shape), so the player never plays
/// on unaware that nothing is kept. It goes by itself once saving works again, and never takes a press.
/// </summary>
public class SaveProblemBanner : Behaviour
{
    public const string Prefix = "Progress cannot be saved: ";

    public SceneObject? panel;
    public Label? text;

    private string? _shownProblem;
    private bool _showing;

    /// <summary>What the banner says now; empty while hidden.</summary>
    public string Shown => _showing ? text?.Text ?? "" : "";

    protected override void Awake() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        string? problem = Settings.Problem;
        if (_showing == (problem is not null) && ReferenceEquals(problem, _shownProblem))
            return;
        _shownProblem = problem;
        _showing = problem is not null;
        if (text is not null && problem is not null)
            text.Text = Prefix + problem + ".";
        panel?.SetActive(_showing);
    }
}
