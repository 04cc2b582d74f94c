using System.Reflection;

namespace Ropefall.Engine;

/// <summary>
/// Calls an animation event's method by name on the components of the animator's object: any
/// parameterless instance method of that name, public or not. Methods are looked up on first use and
/// kept as delegates; the lookup is redone when components were added or removed since.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Animator _owner;
    private readonly Dictionary<string, (Component Target, Action Call)[]> _receivers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private int _componentCount = -1;

    public AnimationEventDispatcher(Animator owner) => _owner = owner;

    public void Fire(string functionName, AnimationClip clip)
    {
        var components = _owner.SceneObject.Components;
        if (components.Count != _componentCount)
        {
            _receivers.Clear();
            _componentCount = components.Count;
        }
        if (!_receivers.TryGetValue(functionName, out var receivers))
            _receivers[functionName] = receivers = FindReceivers(functionName, components);

        if (receivers.Length == 0)
        {
            if (_warned.Add(functionName))
                Log.Warning($"Animation event '{functionName}' of clip {clip.Name} has no receiver on {_owner.SceneObject.Name}.", _owner);
            return;
        }
        foreach (var (target, call) in receivers)
        {
            if (target.IsDestroyed)
                continue;
            try
            {
                call();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, target);
            }
        }
    }

    private static (Component, Action)[] FindReceivers(string name, IReadOnlyList<Component> components)
    {
        var found = new List<(Component, Action)>();
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var method = FindMethod(component.GetType(), name);
            if (method is not null)
                found.Add((component, (Action)Delegate.CreateDelegate(typeof(Action), component, method)));
        }
        return found.ToArray();
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Lookup, null, Type.EmptyTypes, null);
            if (method is not null && method.ReturnType == typeof(void) && !method.ContainsGenericParameters)
                return method;
        }
        return null;
    }
}
