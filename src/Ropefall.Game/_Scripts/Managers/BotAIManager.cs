using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The bot opponent. So far it holds what the energy manager reads, its difficulty level; its card line
/// and decisions join it with the bot's own behaviour.
/// </summary>
public class BotAIManager : Behaviour
{
    public enum AILevel
    {
        Easy = 0,
        Medium = 1,
        Hard = 2,
        Expert = 3,
    }

    private static BotAIManager? _instance;

    public AILevel m_CurrentLevel = AILevel.Medium;

    static BotAIManager() => StaticState.OnReset(() => _instance = null);

    public static BotAIManager? Instance => _instance.Exists() ? _instance : null;

    public AILevel CurrentLevel => m_CurrentLevel;

    protected override void Awake()
    {
        // First wins: a second bot destroys its own object.
        if (Instance is not null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        _instance = this;
    }
}
