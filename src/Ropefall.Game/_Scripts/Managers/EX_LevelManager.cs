using QuillfenFramework.Scripts;
using QuillfenFramework.Scripts.Managers;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>Builds the level list from the stored settings and offers the developer reload and wipe keys.</summary>
public class EX_LevelManager : LevelManager<EX_LevelManager, EX_Level>
{
    public int currentLevelNumber;
    public int levelnumber;
    public string levelsurl = "Levels/Level_";
    public int levelCount;

    /// <summary>The deck of a fresh game, by card name, put back by the wipe key; asked only then.</summary>
    public Func<IEnumerable<string>>? defaultDeck;

    public override EX_Level? LoadLevel(int index) => base.LoadLevel(index);

    public void Initalize()
    {
        currentLevelNumber = Settings.GetInt("level", 0);
        string defaults = Singleton<DPManager>.Instance?.Levels ?? "";
        string[] names = Settings.GetString("levels", defaults).Split(',');
        levels = new List<EX_Level>();
        levelCount = names.Length;
        Time.TimeScale = 1f;

        int index = currentLevelNumber;
        if (index >= names.Length)
        {
            index = Rng.Range(0, names.Length);
            levelnumber = index;
        }
        // A negative stored number is bad data; start from the first level rather than fail.
        if (index < 0)
            index = 0;

        string path = levelsurl + names[index];
        var level = Assets.Load<EX_Level>(path);
        if (level is null)
            Log.Error($"Level asset '{path}' was not found.");
        else
            levels.Add(level);

        LoadLevel(0)?.InitiliazeLevel();
    }

    public void LevelCompleted()
    {
    }

    // R reloads the scene, Left Shift + R wipes every stored key first. Both go through the scene loader
    // when there is one, so the reloaded scene is set up as any load sets it up.
    protected override void Update()
    {
        // On a desktop every player has a keyboard: these keys would wipe real progress, so they need --dev.
        if (!AppInfo.DevMode || Input.IsTyping || !Input.GetKeyDown(Key.R))
            return;
        if (Input.GetKey(Key.LeftShift))
        {
            CheatManager.WipeAndReload(defaultDeck);
            return;
        }
        Log.Info("Developer key: the scene is reloaded.");
        CheatManager.Reload();
    }
}
