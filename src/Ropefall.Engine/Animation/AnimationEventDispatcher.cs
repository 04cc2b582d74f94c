using System.Collections.Concurrent;
using System.Reflection;

namespace Ropefall.Engine;

/// <summary>
/// Calls an animation event's method by name on the components of the animator's object: any
/// parameterless instance method of that name, public or not. Methods are looked up on first use and
/// kept as delegates; the lookup is redone when components were added or removed since. The search by
/// name is made once per component type and event for the whole program: every new copy of a unit would
/// otherwise repeat it.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Animator _owner;
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Invokers = new();
    private static readonly MethodInfo MakeInvokerOf = typeof(AnimationEventDispatcher).GetMethod(nameof(MakeInvoker), BindingFlags.Static | BindingFlags.NonPublic)!;

    private readonly Dictionary<string, (Component Target, Action<Component> Call)[]> _receivers = new(StringComparer.Ordinal);
    private HashSet<string>? _warned;
    private int _componentCount = -1;

    public AnimationEventDispatcher(Animator owner) => _owner = owner;

    /// <summary>
    /// Looks up the receivers of every event of the controller's clips now, on the figure's first posed
    /// frame, as the first firing of each would: a figure's first attack then makes no garbage.
    /// </summary>
    public void Warm(AnimatorController controller)
    {
        var states = controller.States;
        for (int s = 0; s < states.Count; s++)
        {
            var events = states[s].Clip?.Events;
            for (int e = 0; events is not null && e < events.Count; e++)
                ReceiversOf(events[e].FunctionName);
        }
    }

    public void Fire(string functionName, AnimationClip clip)
    {
        var receivers = ReceiversOf(functionName);

        if (receivers.Length == 0)
        {
            if ((_warned ??= new HashSet<string>(StringComparer.Ordinal)).Add(functionName))
                Log.Warning($"Animation event '{functionName}' of clip {clip.Name} has no receiver on {_owner.SceneObject.Name}.", _owner);
            return;
        }
        foreach (var (target, call) in receivers)
        {
            if (target.IsDestroyed)
                continue;
            try
            {
                call(target);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, target);
            }
        }
    }

    private (Component Target, Action<Component> Call)[] ReceiversOf(string functionName)
    {
        var components = _owner.SceneObject.Components;
        if (components.Count != _componentCount)
        {
            _receivers.Clear();
            _componentCount = components.Count;
        }
        if (!_receivers.TryGetValue(functionName, out var receivers))
            _receivers[functionName] = receivers = FindReceivers(functionName, components);
        return receivers;
    }

    private static (Component, Action<Component>)[] FindReceivers(string name, IReadOnlyList<Component> components)
    {
        int count = 0;
        for (int i = 0; i < components.Count; i++)
            if (InvokerFor(components[i].GetType(), name) is not null)
                count++;
        if (count == 0)
            return [];
        var found = new (Component, Action<Component>)[count];
        count = 0;
        for (int i = 0; i < components.Count; i++)
            if (InvokerFor(components[i].GetType(), name) is { } invoker)
                found[count++] = (components[i], invoker);
        return found;
    }

    private static Action<Component>? InvokerFor(Type type, string name)
    {
        if (Invokers.TryGetValue((type, name), out var invoker))
            return invoker;
        var method = FindMethod(type, name);
        invoker = method is null ? null : (Action<Component>)MakeInvokerOf.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
        return Invokers.GetOrAdd((type, name), invoker);
    }

    // One delegate per method that takes the component it is called on, shared by every copy.
    private static Action<Component> MakeInvoker<T>(MethodInfo method) where T : Component
    {
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), method);
        return component => call((T)component);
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
