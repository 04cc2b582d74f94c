using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Where the battle asks for another scene. The scene loader (loading screen, progress, hand-over of the
/// match result) takes this over once it is in the game; until then the scene is loaded in the background
/// and activated as soon as it is ready.
/// </summary>
public static class SceneFlow
{
    public const string Menu = "Menu";

    public static void Load(string scene)
    {
        Log.Info("Scene loading: " + scene);
        SceneManager.LoadSceneAsync(scene);
    }
}
