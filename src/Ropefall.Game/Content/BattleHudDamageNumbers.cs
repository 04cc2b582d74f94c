using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The ring of floating damage numbers, laid over the whole screen behind every banner and panel: pale
/// gold over the bot's units, a light red over the player's, and orange for a heavy hit.
/// </summary>
public static class BattleHudDamageNumbers
{
    public const int Count = 32;

    public static DamageNumbers Build(Transform panels)
    {
        var layer = S.Fill(panels, "Damage Numbers");
        layer.Transform.SetAsFirstSibling();
        var numbers = layer.AddComponent<DamageNumbers>();
        var labels = new Label[Count];
        var shadows = new Label[Count];
        for (int i = 0; i < Count; i++)
        {
            var label = S.Text(layer.Transform, $"Number {i + 1}", "0", 44f, Color.White, Vector2.Zero, Vector2.Zero, new Vector2(200f, 70f));
            // A dark copy just under it, so the number reads over sand, grass and snow alike.
            var shadow = S.Text(label.Transform, "Shadow", "0", 44f, S.Night, new Vector2(0.5f, 0.5f), new Vector2(3f, -4f), new Vector2(200f, 70f));
            shadow.Transform.SetAsFirstSibling();
            foreach (var text in new[] { label, shadow })
            {
                text.BestFit = false;
                text.RichText = false;
            }
            label.SceneObject.SetActive(false);
            labels[i] = label;
            shadows[i] = shadow;
        }
        numbers._labels = labels;
        numbers._shadows = shadows;
        numbers._size = 44f;
        numbers._onBot = Color.Hex("#fff2b0");
        numbers._onPlayer = Color.Hex("#ff9a8a");
        numbers._heavy = Color.Hex("#ff8a1f");
        return numbers;
    }
}
