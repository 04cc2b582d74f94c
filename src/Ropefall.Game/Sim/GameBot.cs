using System.Reflection;
using _Scripts._Managers;

namespace Ropefall.Game.Sim;

/// <summary>
/// Whether the game's own bot is in the build and deciding. Read by name, so the runner builds and runs
/// the same whether or not the bot's decision procedure has joined the game yet.
/// </summary>
public static class GameBot
{
    private static readonly MethodInfo? _initialize = typeof(BotAIManager).GetMethod("InitializeBot", Type.EmptyTypes);
    private static readonly FieldInfo? _deciding = typeof(BotAIManager).GetField("m_IsInitialized");

    /// <summary>The bot can decide for itself: its set-up exists.</summary>
    public static bool HasDecisionProcedure => _initialize is not null && _deciding is not null;

    /// <summary>The bot of this battle has started deciding.</summary>
    public static bool IsDeciding => _deciding?.GetValue(BotAIManager.Instance) is true;
}
