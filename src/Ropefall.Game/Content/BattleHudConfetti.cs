using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Paper confetti over the whole screen: pieces in the game's colours drift down, sway and flutter
/// (their width swings as they turn), and start again at the top until the object is switched off.
/// It runs on real time, so it keeps its pace whatever the game's time scale.
/// </summary>
public sealed class BattleHudConfetti : Behaviour
{
    public int pieceCount = 90;

    private static readonly Color[] _palette =
    {
        Color.Hex("#f4c542"), Color.Hex("#3f7fe0"), Color.Hex("#e0483f"), Color.Hex("#3dbb5a"), Color.Hex("#ff8a1f"), Color.Hex("#b45be0"),
    };

    private readonly List<Piece> _pieces = new();

    private sealed class Piece
    {
        public required RectTransform Rect;
        public float Speed;
        public float Sway;
        public float Phase;
        public float Spin;
        public float BaseX;
    }

    protected override void OnEnable()
    {
        if (_pieces.Count == 0)
            Spawn();
        foreach (var piece in _pieces)
            Restart(piece, Rng.Range(0f, Camera.ScreenHeight));
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        foreach (var p in _pieces)
        {
            p.Phase += p.Spin * dt;
            var pos = p.Rect.AnchoredPosition;
            pos.Y -= p.Speed * dt;
            pos.X = p.BaseX + MathF.Sin(p.Phase * 0.5f) * p.Sway;
            p.Rect.AnchoredPosition = pos;
            p.Rect.LocalScale = new Vector3(0.25f + 0.75f * MathF.Abs(MathF.Cos(p.Phase)), 1f, 1f);
            if (pos.Y < -40f)
                Restart(p, 0f);
        }
    }

    private void Spawn()
    {
        for (int i = 0; i < pieceCount; i++)
        {
            var obj = new SceneObject(World, $"Piece {i + 1}", ui: true);
            obj.Transform.SetParent(Transform, false);
            var rt = obj.RectTransform!;
            rt.SetAnchors(Vector2.Zero, Vector2.Zero);
            rt.SizeDelta = new Vector2(Rng.Range(16f, 26f), Rng.Range(26f, 40f));
            var image = obj.AddComponent<Image>();
            image.Color = _palette[i % _palette.Length];
            image.CornerRadius = 4f;
            image.RaycastTarget = false;
            _pieces.Add(new Piece { Rect = rt });
        }
    }

    private static void Restart(Piece p, float heightAboveTop)
    {
        p.BaseX = Rng.Range(0f, Camera.ScreenWidth);
        p.Speed = Rng.Range(260f, 520f);
        p.Sway = Rng.Range(20f, 70f);
        p.Spin = Rng.Range(3f, 9f);
        p.Phase = Rng.Range(0f, 6.28f);
        p.Rect.AnchoredPosition = new Vector2(p.BaseX, Camera.ScreenHeight + 40f - heightAboveTop);
    }
}
