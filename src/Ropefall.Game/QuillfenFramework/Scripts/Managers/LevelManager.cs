/*
 * Keeps the level list and the current selection, which in this class only LoadLevel changes;
 * restart, random and next all go through it, so its range check covers them too. Loading here
 * just selects and returns a level and does not call its InitiliazeLevel.
 */
using QuillfenFramework.Scripts.Data;
using Ropefall.Engine;

namespace QuillfenFramework.Scripts.Managers;

/// <summary>The list of playable levels and which one is current.</summary>
public abstract class LevelManager<TBase, TLevel> : Singleton<TBase>
    where TBase : LevelManager<TBase, TLevel>, new()
    where TLevel : Level
{
    public List<TLevel> levels = new();
    protected TLevel? _currentLevel;
    protected int _currentLevelIndex;

    public virtual TLevel? LoadLevel(int index)
    {
        // A rejected index leaves the previous selection in place, so a null result does not mean
        // that no level is current.
        if (index < 0 || index >= levels.Count)
        {
            Log.Error("Invalid Level Index");
            return null;
        }
        _currentLevelIndex = index;
        _currentLevel = levels[index];
        return _currentLevel;
    }

    public int LevelCount() => levels.Count;

    public TLevel? LoadRandomLevel() => LoadLevel(Rng.Range(0, levels.Count));

    public TLevel? RestartLevel() => LoadLevel(_currentLevelIndex);

    /// <summary>
    /// After the last level it wraps to index 0; with an empty list that load fails too and returns
    /// null.
    /// </summary>
    public TLevel? NextLevel()
    {
        if (_currentLevelIndex < levels.Count - 1)
            return LoadLevel(_currentLevelIndex + 1);
        Log.Warning("End Of Level Count");
        return LoadLevel(0);
    }

    public TLevel? CurrentLevel()
    {
        if (_currentLevel is null)
            Log.Error("Level is null");
        return _currentLevel;
    }

    public int CurrentLevelIndex() => _currentLevelIndex;
}
