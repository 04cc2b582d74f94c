/*
 * Forwards static scene and lookup calls to whichever world is current, holding no state of its
 * own.
 */
namespace Ropefall.Engine;

/// <summary>Scene loading and object lookup on the current world.</summary>
public static class SceneManager
{
    /// <summary>
    /// Read afresh on each call, since World.Tick swaps the current world while it runs.
    /// </summary>
    private static World W => World.Current;

    public static string ActiveSceneName => W.ActiveSceneName;
    public static SceneLoadOperation LoadSceneAsync(string name) => W.LoadSceneAsync(name);
    public static void LoadScene(string name) => W.LoadScene(name);
    /// <summary>
    /// Takes the background path: with SceneLoadFrames at 3, the swap comes no sooner than three
    /// frames on.
    /// </summary>
    public static SceneLoadOperation ReloadActiveScene() => W.ReloadActiveScene();
    public static void KeepAcrossLoads(SceneObject obj) => W.KeepAcrossLoads(obj);
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => W.FindFirst<T>(includeInactive);
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => W.FindAll<T>(includeInactive);
    public static SceneObject? FindWithTag(string tag) => W.FindWithTag(tag);
    public static List<SceneObject> FindAllWithTag(string tag) => W.FindAllWithTag(tag);
}
