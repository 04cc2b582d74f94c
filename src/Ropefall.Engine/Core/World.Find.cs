namespace Ropefall.Engine;

public sealed partial class World
{
    /// <summary>The first live component of type T on an active object, in creation order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in _objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy))
                continue;
            var found = obj.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var obj in _objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy))
                continue;
            // By index: a foreach over the read-only view would box its enumerator for every object.
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T match && !components[i].IsDestroyed)
                    list.Add(match);
        }
        return list;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag)
                return obj;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var obj in _objects)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag)
                list.Add(obj);
        return list;
    }

    /// <summary>An active object by name, searched from the roots down.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var obj in _objects)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Name == name)
                return obj;
        return null;
    }
}
