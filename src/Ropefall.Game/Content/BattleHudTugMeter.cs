using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The tug meter hung under the header beside the clock: a dark track with a tick at the even point, a
/// fill from the middle in the leading side's colour, a gold knob, and the rope left to each throne at
/// the ends (the player's in blue on the left, the bot's in red on the right).
/// </summary>
public static class BattleHudTugMeter
{
    public const float TrackWidth = 560f;
    public const float TrackHeight = 22f;

    public static TugMeter Build(Transform header)
    {
        var root = S.Rect(header, "Tug Meter", new Vector2(0.63f, 0f), new Vector2(0f, -40f), new Vector2(TrackWidth + 180f, 56f));
        // A dark pill behind it all, so the meter reads over grass, flags and the bot's throne alike.
        S.Plate(root, S.Night with { A = 0.6f }, 28f).RaycastTarget = false;
        var meter = root.AddComponent<TugMeter>();
        meter.reach = MathF.Abs(ArenaLayout.EnemyThroneZ) - ArenaLayout.KingTriggerRadius - ArenaLayout.HoleTriggerRadius;
        meter._halfWidth = TrackWidth / 2f;
        meter._playerColor = S.PlayerBlue;
        meter._botColor = S.BotRed;

        var track = S.Rect(root.Transform, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TrackWidth, TrackHeight));
        S.Plate(track, S.Night with { A = 0.8f }, TrackHeight / 2f).RaycastTarget = false;
        var fill = S.Rect(track.Transform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, TrackHeight - 8f));
        meter._fillImage = S.Plate(fill, S.PlayerBlue, (TrackHeight - 8f) / 2f);
        meter._fillImage.RaycastTarget = false;
        meter._fill = fill.RectTransform;
        var tick = S.Rect(track.Transform, "Even Point", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6f, TrackHeight + 14f));
        S.Plate(tick, Color.White with { A = 0.9f }, 3f).RaycastTarget = false;
        var knob = S.Rect(track.Transform, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f));
        S.Plate(knob, S.Gold, 17f).RaycastTarget = false;
        meter._knob = knob.RectTransform;

        meter._playerLeft = End(root.Transform, "Player Left", left: true, S.PlayerBlue);
        meter._botLeft = End(root.Transform, "Bot Left", left: false, S.BotRed);
        return meter;
    }

    private static Label End(Transform root, string name, bool left, Color color)
    {
        var cap = S.Rect(root, name, new Vector2(left ? 0f : 1f, 0.5f), new Vector2(left ? 46f : -46f, 0f), new Vector2(80f, 40f));
        S.Plate(cap, color, 14f).RaycastTarget = false;
        return S.AddText(cap, "10.0 m", 24f, Color.White);
    }
}
