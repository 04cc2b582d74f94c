using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The managers that outlive a scene change. Every scene brings them so that any scene can be the
/// first one; the copies of a later scene find the first ones alive and remove themselves.
/// </summary>
internal static class SharedManagers
{
    public static void Build(CardCatalog cards)
    {
        var deckHolder = new SceneObject("DeckManager");
        var deck = deckHolder.AddComponent<DeckManager>();
        cards.Apply(deck);
        new SceneObject("TutorialManager").AddComponent<TutorialManager>();
        // The league manager belongs to each scene; the battle has one too, so that a first launch
        // into the battle can name the player.
        var league = new SceneObject("LeagueManager").AddComponent<LeagueManager>();
        Leagues.Apply(league);
        // The developer reload and wipe keys live on the level manager; each scene has its own.
        var levels = new SceneObject("LevelManager").AddComponent<EX_LevelManager>();
        levels.defaultDeck = () => cards.DefaultDeck.Select(c => c.cardName);
    }
}
