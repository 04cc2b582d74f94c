using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Where the battle asks for another scene: through the scene loader (covering screen, set-up order)
/// when there is one, else straight to the scene manager, so a battle started on its own still moves on.
/// </summary>
public static class SceneFlow
{
    public static void Load(string scene)
    {
        if (SceneLoader.Instance is { } loader)
        {
            loader.LoadScene(scene);
            return;
        }
        Log.Info("Scene loading: " + scene);
        SceneManager.LoadSceneAsync(scene);
    }
}
