using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// An object template: everything needed to make a fresh copy of an authored hierarchy.
/// The build function receives the new root (already named and scaled) and adds children and components;
/// lifecycle calls wait until it returns, so builders may set fields after <c>AddComponent</c>.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<SceneObject> build, Vector3? scale = null, bool active = true, bool ui = false)
    {
        Name = name;
        Build = build;
        Scale = scale ?? Vector3.One;
        Active = active;
        Ui = ui;
    }

    public string Name { get; }
    public Vector3 Scale { get; }
    public Action<SceneObject> Build { get; }

    /// <summary>Whether the root starts active (an inactive template's copies wake when first activated).</summary>
    public bool Active { get; }

    /// <summary>Whether the root is an interface element (gets a rect transform), for card views, rows and panels.</summary>
    public bool Ui { get; }

    public override string ToString() => $"Template({Name})";
}
