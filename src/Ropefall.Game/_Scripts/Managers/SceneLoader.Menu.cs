using System.Collections;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Setting up the menu (and any scene that is not the battle): the pool's entries, the league's player,
/// and settling the cups of the match just played exactly once.
/// </summary>
public partial class SceneLoader
{
    private IEnumerator InitializeMenu()
    {
        yield return FillPool();
        IsSceneReady = true;
        // Joins with the deck page: CardPageManager.Instance?.InitializeCardPage().

        // Joins with the leagues: wait for LeagueManager, InitializePlayer, and settle the result below
        // through its IncreaseCup and DecreaseCup; until then the result waits in the loader.
        yield return Helpers.GetWait(0.5f);
    }

    private IEnumerator FillPool()
    {
        var pool = Pool.Instance;
        if (pool is null)
        {
            Log.Warning("Object Pool bulunamadı!", this);
            yield break;
        }
        Log.Info("Object Pool yükleniyor...");
        var entries = pool.items.ToArray();
        for (int i = 0; i < entries.Length; i++)
        {
            pool.AddPoolItem(entries[i].template, entries[i].amount);
            SetProgress(Lerp(0.5f, 1f, (i + 1f) / entries.Length));
            yield return null;
        }
        Log.Info("Object Pool başarıyla yüklendi!");
    }
}
