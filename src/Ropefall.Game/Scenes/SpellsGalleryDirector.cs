using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Runs the spells gallery: starts the bot groups (they see no enemy, so they stand still and take
/// what comes), lets the thunder caller loose, and casts the spells on a fixed cycle, healing the
/// groups at each start so the loop runs for as long as the window stays open.
/// </summary>
public class SpellsGalleryDirector : Behaviour
{
    public const float CycleSeconds = 4.5f;

    public CardCatalog? cards;
    public Thunder? thunder;
    public readonly List<Entity> targets = new();

    private float _cycleStart;
    private readonly HashSet<string> _castThisCycle = new();

    // Seconds into the cycle at which each cast goes off; tuned so all show together near the fourth second.
    private static readonly (string Key, float At)[] Casts =
    {
        ("Thunder", 3.1f), ("Frost Field", 3.0f), ("Inferno Drop", 2.9f), ("Inferno Drop 2", 3.25f), ("Stun Shock", 3.6f),
    };

    protected override void Start()
    {
        foreach (var unit in targets)
            unit.Initialize(false, 1);
        _cycleStart = Time.GameTime;
    }

    protected override void Update()
    {
        float t = Time.GameTime - _cycleStart;
        if (t >= CycleSeconds)
        {
            _cycleStart += CycleSeconds;
            _castThisCycle.Clear();
            foreach (var unit in targets)
                unit.TakeDamage(-unit.MaxHealth, false);
            return;
        }
        foreach (var (key, at) in Casts)
            if (t >= at && _castThisCycle.Add(key))
                Cast(key);
    }

    private void Cast(string key)
    {
        switch (key)
        {
            case "Thunder":
                StartThunder();
                break;
            case "Frost Field":
                CastOn(key, SpellsGalleryScene.FrostRow);
                break;
            case "Inferno Drop":
            case "Inferno Drop 2":
                CastOn("Inferno Drop", SpellsGalleryScene.InfernoRow);
                break;
            case "Stun Shock":
                CastOn(key, SpellsGalleryScene.StunRow);
                break;
        }
    }

    // The caller goes live once; after that it calls lightning on its own cooldown. It is kept out of
    // the registry, so the groups never see an enemy and stand where they were put.
    private void StartThunder()
    {
        if (thunder is null || !thunder.IsDead)
            return;
        thunder.Initialize(true, 1);
        AIManager.Instance?.UnregisterEntityPlayer(thunder);
    }

    private void CastOn(string cardName, float row)
    {
        var template = cards?.Find(cardName)?.unitTemplate;
        if (template is null)
            return;
        var spell = World.Instantiate(template, new Vector3(3.2f, 0f, row), Quaternion.Identity);
        spell.GetComponent<ITroop>()?.Initialize(true);
    }
}
