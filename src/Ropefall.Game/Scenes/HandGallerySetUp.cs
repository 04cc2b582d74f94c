using System.Collections;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>Stands in for the loading screen in the hand gallery: pool, hand and arena, in the battle's order.</summary>
public sealed class HandGallerySetUp : Behaviour
{
    public EX_GameManager? game;

    protected override void Start()
    {
        if (game is not null)
            StartRoutine(SetUp(game));
    }

    public static IEnumerator SetUp(EX_GameManager game)
    {
        yield return game.InitializeGamePool(null);
        yield return game.InitializeCards(null);
        game.InitializeEnvironments();
    }
}
