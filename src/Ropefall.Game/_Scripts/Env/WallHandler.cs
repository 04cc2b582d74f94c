using System.Collections;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Env;

/// <summary>
/// A tower's wall: whole until the rock bursts against it, then swapped for its broken pieces, which fall
/// under physics and, three seconds later, shrink away one by one.
/// </summary>
public class WallHandler : Behaviour
{
    private const float CrumbleDelay = 3f;
    private const float ShrinkRate = 3f;

    public SceneObject? _wall;
    public SceneObject? _wallShattered;

    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly List<Collider> _colliders = new();

    public bool IsShattered => _wallShattered is not null && _wallShattered.ActiveSelf;

    protected override void Awake()
    {
        // Looked up with the broken wall still on, so its pieces are found.
        _rigidbodies.AddRange(GetComponentsInChildren<Rigidbody>(true));
        _colliders.AddRange(GetComponentsInChildren<Collider>(true));
        DisableWall();
    }

    /// <summary>Shatters the wall: the pieces drop under physics and crumble away later.</summary>
    public void EnableWall()
    {
        _wall?.SetActive(false);
        _wallShattered?.SetActive(true);
        StartRoutine(Crumble());
        EventSource.Mark(this);
        EventManager.OnWallDestroy?.Invoke();
        foreach (var body in _rigidbodies)
            if (body.Exists())
                body.IsKinematic = false;
        foreach (var collider in _colliders)
            if (collider.Exists())
                collider.Enabled = true;
    }

    /// <summary>Back to the whole wall, with the pieces held still and out of the physics world.</summary>
    public void DisableWall()
    {
        _wall?.SetActive(true);
        _wallShattered?.SetActive(false);
        foreach (var body in _rigidbodies)
            if (body.Exists())
                body.IsKinematic = true;
        foreach (var collider in _colliders)
            if (collider.Exists())
                collider.Enabled = false;
    }

    private IEnumerator Crumble()
    {
        yield return Wait.Seconds(CrumbleDelay);
        if (_wallShattered is null)
            yield break;
        foreach (var piece in _wallShattered.Transform.Children.ToList())
            StartRoutine(Shrink(piece));
    }

    private IEnumerator Shrink(Transform piece)
    {
        while (piece.Exists())
        {
            if (piece.LocalScale.X <= 0.001f)
            {
                World.Destroy(piece.SceneObject);
                yield break;
            }
            piece.LocalScale = System.Numerics.Vector3.Lerp(piece.LocalScale, System.Numerics.Vector3.Zero, Math.Clamp(Time.DeltaTime * ShrinkRate, 0f, 1f));
            yield return null;
        }
    }
}
