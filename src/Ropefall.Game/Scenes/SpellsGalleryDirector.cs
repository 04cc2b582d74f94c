using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Runs the spells gallery: starts the bot groups (they see no enemy, so they stand still and take
/// what comes), lets the thunder caller loose, and casts the spells on a fixed cycle, healing the
/// groups at each start so the loop runs for as long as the window stays open. Casts are timed in
/// frames, not seconds: a screenshot is taken after a number of frames, whatever their length.
/// </summary>
public class SpellsGalleryDirector : Behaviour
{
    public const int CycleFrames = 270;

    public CardCatalog? cards;
    public Thunder? thunder;
    public readonly List<Entity> targets = new();

    private int _frame;

    // Frames into the cycle at which each cast goes off, so that on frame 240 the frost stands grown, the
    // thunder's bolt and the first fireball's blast have just struck, the second fireball is falling in
    // and the stun ring is at its widest.
    private static readonly (string Key, int At)[] Casts =
    {
        ("Frost Field", 180), ("Inferno Drop", 165), ("Inferno Drop 2", 190), ("Thunder", 198), ("Stun Shock", 220),
    };

    protected override void Start()
    {
        foreach (var unit in targets)
            unit.Initialize(false, 1);
    }

    protected override void Update()
    {
        _frame++;
        if (_frame >= CycleFrames)
        {
            _frame = 0;
            foreach (var unit in targets)
                unit.TakeDamage(-unit.MaxHealth, false);
        }
        foreach (var (key, at) in Casts)
            if (_frame == at)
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
