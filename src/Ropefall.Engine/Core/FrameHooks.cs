using System.Reflection;

namespace Ropefall.Engine;

/// <summary>
/// Which per-frame hooks a behaviour type overrides, learnt once per type. A battle holds thousands of
/// behaviours (every pooled copy's renderers and colliders) and only a couple of hundred of them have an
/// Update, so the frame walks lists of those alone; the base hooks do nothing, so skipping them changes nothing.
/// </summary>
internal static class FrameHooks
{
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> _known = new();

    public static (bool Update, bool LateUpdate) Of(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        lock (_known)
        {
            if (!_known.TryGetValue(type, out var hooks))
                _known[type] = hooks = (Overrides(type, "Update"), Overrides(type, "LateUpdate"));
            return hooks;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, null, Type.EmptyTypes, null);
            if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                return true;
        }
        return false;
    }
}
