using System.Collections;
using _Scripts._LeagueSystem;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>The very first launch: the player is put straight into the tutorial match.</summary>
public partial class SceneLoader
{
    public const string TrainerName = "Trainer";

    private static IEnumerator WaitForTutorialManager()
    {
        while (TutorialManager.Instance is null)
            yield return null;
    }

    private static bool TutorialActive => TutorialManager.Instance?.TutorialActive ?? false;

    private static int TutorialStep => TutorialManager.Instance?.CurrentTutorialStep ?? 0;

    private static bool IsFirstLaunch() => TutorialActive && TutorialStep == 0;

    private IEnumerator StartTutorialMatch()
    {
        TutorialManager.Instance!.CurrentTutorialStep = 1;
        while (DeckManager.Instance is null)
            yield return null;
        DeckManager.Instance.LoadDeck();
        DeckManager.Instance.InitializeBotDeck();

        while (LeagueManager.Instance is null)
            yield return null;
        LeagueManager.Instance.InitializePlayer();
        playerName = LeagueManager.Instance.PlayerName;
        _tutorial = true;
        playerPoint = 0f;
        opponentPoint = 5f;
        opponentName = TrainerName;

        // This sequence ends here and hands over to the load of the tutorial match.
        _loading = false;
        LoadScene(GameScene);
    }

    /// <summary>The tutorial's hint for the current step, once the scene's interface manager that shows hints exists.</summary>
    private static IEnumerator InitialTutorial()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial is not null)
            yield return tutorial.InitialTutorial();
    }
}
