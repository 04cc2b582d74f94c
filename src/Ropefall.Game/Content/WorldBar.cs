using System.Numerics;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The small bars that float over units and kings (health, pulling time, servant timer): a world-space
/// canvas that turns to the camera, holding stretched horizontal fill images. Built hidden; the unit shows it.
/// </summary>
public static class WorldBar
{
    public static SceneObject Holder(SceneObject root, string name, float y, float scale, Vector2 size)
    {
        var holder = new SceneObject(root.World, name, ui: true);
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, y, 0f);
        holder.Transform.LocalScale = new Vector3(scale);
        holder.RectTransform!.SizeDelta = size;
        holder.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        holder.AddComponent<LookAtCamera>();
        return holder;
    }

    /// <summary>One layer of the bar, inset from the holder's edges, filling from the left.</summary>
    public static Image Bar(SceneObject holder, string name, Color color, float inset)
    {
        var obj = new SceneObject(holder.World, name, ui: true);
        obj.Transform.SetParent(holder.Transform, false);
        obj.RectTransform!.Stretch(inset, inset, inset, inset);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        return image;
    }
}
