using Ropefall.Engine;

namespace QuillfenFramework.Scripts;

/// <summary>
/// The one live instance of a manager, found in the loaded scenes or made on first use. A made instance
/// lives on its own object that survives scene loads; one found in a scene dies with that scene, and the
/// next request finds the new scene's own.
/// </summary>
public class Singleton<T> : Behaviour where T : Behaviour, new()
{
    private static bool m_ShuttingDown;
    private static readonly object m_Lock = new();
    private static T? m_Instance;

    static Singleton() => StaticState.OnReset(() =>
    {
        m_ShuttingDown = false;
        m_Instance = null;
    });

    public static T? Instance
    {
        get
        {
            if (m_ShuttingDown)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed. Returning null.");
                return null;
            }
            // Units ask for their managers every frame; a live instance needs no lock to be handed out.
            var known = m_Instance;
            if (IsLive(known))
                return known;
            lock (m_Lock)
            {
                if (!IsLive(m_Instance))
                    m_Instance = World.Current.FindFirst<T>();
                if (!IsLive(m_Instance))
                {
                    var holder = new SceneObject(typeof(T).FullName + " (Singleton)");
                    m_Instance = holder.AddComponent<T>();
                    World.Current.KeepAcrossLoads(holder);
                }
                return m_Instance;
            }
        }
    }

    /// <summary>Whether a live instance exists now; never creates one (for code that only asks).</summary>
    public static bool Exists => TryGetInstance(out _);

    /// <summary>The live instance if there is one, without creating it.</summary>
    public static bool TryGetInstance([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? instance)
    {
        instance = null;
        if (m_ShuttingDown)
            return false;
        var known = m_Instance;
        if (known is not null && IsLive(known))
        {
            instance = known;
            return true;
        }
        lock (m_Lock)
        {
            if (!IsLive(m_Instance))
                m_Instance = World.Current.FindFirst<T>();
            instance = IsLive(m_Instance) ? m_Instance : null;
            return instance is not null;
        }
    }

    // An instance of a world that is no longer current (a finished test, a replaced world) counts as gone.
    private static bool IsLive(T? instance) => instance.Exists() && instance.World == World.Current;

    protected override void OnApplicationQuit() => m_ShuttingDown = true;
}
