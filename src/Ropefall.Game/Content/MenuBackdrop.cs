using System.Numerics;
using _Scripts._LeagueSystem;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// What the menu is painted on: a sky behind everything, and on the battle page one arena stage per
/// league (a hill in the league's colour under its shield and name), of which the menu shows the player's.
/// </summary>
public static class MenuBackdrop
{
    public static readonly Sprite Sky = Make("menu.sky", 64, 256, c =>
    {
        c.FillRect(0, 0, c.Width, c.Height, Paint.Linear(Vector2.Zero, new Vector2(0, c.Height), Color.Hex("#5f95e0"), Color.Hex("#1d2540")));
        for (int i = 0; i < 6; i++)
            c.FillRect(0, 30 + i * 38, c.Width, 10, new Color(1f, 1f, 1f, 0.025f));
    });

    /// <summary>A soft round glow, white in the middle and clear at the rim; tinted by the image.</summary>
    public static readonly Sprite Glow = Make("menu.glow", 128, 128, c =>
        c.FillCircle(64, 64, 63, Paint.Radial(new Vector2(64, 64), 64, new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f))));

    /// <summary>The top half of an ellipse: a hill, tinted by the image.</summary>
    public static readonly Sprite HillShape = Make("menu.hill", 256, 96, c => c.FillEllipse(128, 96, 128, 96, Color.White));

    /// <summary>One stage per league under <paramref name="page"/>, all hidden; the menu shows the current one.</summary>
    public static List<SceneObject> BuildStages(Transform page, IReadOnlyList<LeagueDataSO> leagues)
    {
        var stages = new List<SceneObject>();
        foreach (var league in leagues)
            stages.Add(Stage(page, league));
        return stages;
    }

    private static SceneObject Stage(Transform page, LeagueDataSO league)
    {
        var stage = S.Rect(page, "Stage " + league.leagueName, new Vector2(0.5f, 0.5f), new Vector2(0f, 230f), new Vector2(1000f, 560f));
        var t = stage.Transform;
        var glow = S.Icon(t, "Glow", Glow, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), 620f, league.leagueColor with { A = 0.55f });
        glow.PreserveAspect = false;
        AddHill(t, "Far Hill", new Vector2(-260f, -170f), new Vector2(640f, 200f), Darken(league.leagueColor, 0.55f));
        AddHill(t, "Near Hill", new Vector2(240f, -190f), new Vector2(700f, 190f), Darken(league.leagueColor, 0.7f));
        AddHill(t, "Ground", new Vector2(0f, -250f), new Vector2(1000f, 120f), Darken(league.leagueColor, 0.45f));
        Flag(t, new Vector2(-390f, -84f), S.PlayerBlue, left: true);
        Flag(t, new Vector2(390f, -110f), S.BotRed, left: false);
        if (league.leagueIcon is { } icon)
            S.Icon(t, "Shield", icon, new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), 280f);
        var ribbon = S.RimmedPlate(t, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(520f, 92f),
            Darken(league.leagueColor, 0.8f), Darken(league.leagueColor, 0.45f), 30f);
        S.Text(ribbon.Transform, "Name", league.leagueName, 50f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(480f, 70f));
        stage.SetActive(false);
        return stage;
    }

    // The two sides' banners on the hills: the stage is where the rope is pulled.
    private static void Flag(Transform parent, Vector2 foot, Color color, bool left)
    {
        var pole = S.Rect(parent, left ? "Player Flag" : "Bot Flag", new Vector2(0.5f, 0.5f), foot + new Vector2(0f, 80f), new Vector2(14f, 170f));
        S.Plate(pole, ArenaPalette.WoodDark, 6f).RaycastTarget = false;
        float dir = left ? 1f : -1f;
        var cloth = S.Rect(pole.Transform, "Cloth", new Vector2(0.5f, 1f), new Vector2(dir * 52f, -36f), new Vector2(92f, 62f));
        S.Plate(cloth, color, 12f).RaycastTarget = false;
    }

    private static void AddHill(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var obj = S.Rect(parent, name, new Vector2(0.5f, 0.5f), position, size);
        var image = S.Plate(obj, color, 0f);
        image.Sprite = HillShape;
        image.RaycastTarget = false;
    }

    private static Color Darken(Color c, float f) => new(c.R * f, c.G * f, c.B * f, 1f);

    private static Sprite Make(string id, int w, int h, Action<SpriteCanvas> paint)
    {
        if (SpriteLibrary.TryGet(id, out var existing))
            return existing;
        var sprite = Sprite.FromPainter(id, w, h, paint);
        SpriteLibrary.Register(sprite);
        return sprite;
    }
}
