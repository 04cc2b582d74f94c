/*
 * Holds the painted sprites as static properties, each created and registered by Make when the
 * class's static initialisers run. Shields are the exception: Shield makes them on demand and uses
 * SpriteLibrary as its cache, keyed by an id built from the colour. The painters work in fractions
 * of the canvas, so Size alone sets the resolution.
 */
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The game's painted starter set: currency, chests, league shields, badges and stat icons, made once and shared.</summary>
public static class PaintedSprites
{
    private const int Size = 128;

    public static Sprite Coin { get; } = Make("painted/coin", CoinPainter.Draw);
    public static Sprite Gem { get; } = Make("painted/gem", c => GemPainter.Draw(c, Color.Hex("#8ff0a4"), Color.Hex("#0f9d58")));
    public static Sprite WoodenChest { get; } = Make("painted/chest-wooden", c => ChestPainter.Draw(c, Color.Hex("#a0642d"), Color.Hex("#8d99a6")));
    public static Sprite SilverChest { get; } = Make("painted/chest-silver", c => ChestPainter.Draw(c, Color.Hex("#8fa3b8"), Color.Hex("#e6ecf2")));
    public static Sprite GoldenChest { get; } = Make("painted/chest-golden", c => ChestPainter.Draw(c, Color.Hex("#d99a1e"), Color.Hex("#fff0a0")));
    public static Sprite MagicChest { get; } = Make("painted/chest-magic", c => ChestPainter.Draw(c, Color.Hex("#7b3fc4"), Color.Hex("#f5c542")));
    public static Sprite Lock { get; } = Make("painted/lock", LockPainter.Draw);
    public static Sprite Frame { get; } = Make("painted/frame", c => FramePainter.Draw(c, Color.White));
    public static Sprite Health { get; } = Make("painted/stat-health", StatIconPainter.Heart);
    public static Sprite Damage { get; } = Make("painted/stat-damage", StatIconPainter.Sword);
    public static Sprite Speed { get; } = Make("painted/stat-speed", StatIconPainter.Lightning);
    public static Sprite Range { get; } = Make("painted/stat-range", StatIconPainter.Target);
    public static Sprite AttackRate { get; } = Make("painted/stat-rate", StatIconPainter.Clock);
    public static Sprite Energy { get; } = Make("painted/stat-energy", StatIconPainter.Energy);

    /// <summary>
    /// Must stay below the properties it lists: static initialisers run in textual order, so a
    /// sprite declared later would still be null here. Shields are not included.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } = new[]
    {
        Coin, Gem, WoodenChest, SilverChest, GoldenChest, MagicChest, Lock, Frame, Health, Damage, Speed, Range, AttackRate, Energy, UiSprites.ArrowDown,
    };

    /// <summary>A league shield in the league's colour (one sprite per colour).</summary>
    public static Sprite Shield(Color colour)
    {
        // Each channel is cut to a byte and alpha is left out, so 0.5 becomes 127, or 7f, and
        // colours that agree in these digits share the first one's sprite.
        string id = $"painted/shield-{(int)(colour.R * 255):x2}{(int)(colour.G * 255):x2}{(int)(colour.B * 255):x2}";
        if (SpriteLibrary.TryGet(id, out var existing))
            return existing;
        return Make(id, c => ShieldPainter.Draw(c, colour));
    }

    /// <summary>
    /// Registers under the id, which is what lets a later Shield call find its sprite.
    /// </summary>
    private static Sprite Make(string id, Action<SpriteCanvas> paint)
    {
        var sprite = Sprite.FromPainter(id, Size, Size, paint);
        SpriteLibrary.Register(sprite);
        return sprite;
    }
}
