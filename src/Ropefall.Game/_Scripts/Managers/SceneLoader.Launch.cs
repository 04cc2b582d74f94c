using System.Collections;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>The very first launch: the player is put straight into the tutorial match.</summary>
public partial class SceneLoader
{
    public const string TutorialActiveKey = "TutorialActive";
    public const string TutorialStepKey = "TutorialStep";
    public const string TrainerName = "Trainer";
    public const string PlayerNameKey = "PlayerName";

    // The tutorial's two stored values, read here the way the tutorial manager reads them, so the
    // first launch works in a scene that carries no tutorial manager.
    private static bool TutorialActive => Settings.GetInt(TutorialActiveKey, 1) == 1;

    private static int TutorialStep
    {
        get => Settings.GetInt(TutorialStepKey, 0);
        set => Settings.SetInt(TutorialStepKey, value);
    }

    private static bool IsFirstLaunch() => TutorialActive && TutorialStep == 0;

    private static IEnumerator WaitForTutorialManager()
    {
        // Joins with the tutorial: wait until TutorialManager.Instance is filled, one test per frame.
        yield break;
    }

    private IEnumerator StartTutorialMatch()
    {
        TutorialStep = 1;
        while (DeckManager.Instance is null)
            yield return null;
        DeckManager.Instance.LoadDeck();
        DeckManager.Instance.InitializeBotDeck();

        // Joins with the leagues: wait for LeagueManager, InitializePlayer, and take its PlayerName.
        playerName = Settings.GetString(PlayerNameKey, "Player");
        _tutorial = true;
        playerPoint = 0f;
        opponentPoint = 5f;
        opponentName = TrainerName;

        // This sequence ends here and hands over to the load of the tutorial match.
        _loading = false;
        LoadScene(GameScene);
    }
}
