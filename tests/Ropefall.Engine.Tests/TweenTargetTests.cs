/*
 * Exercises the tween starters for transforms, UI rectangles, colours, renderers and cameras. A
 * test starts one or more tweens, steps the world with Run or Frames and reads the target back.
 * Run turns seconds into whole ticks of 1/60 s, so 0.25 s is 15 ticks and the checks fall on frame
 * boundaries. Target values are compared exactly only once their tween has ended; values sampled
 * midway get a tolerance.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class TweenTargetTests : TweenWorld
{
    private readonly Transform _t = new SceneObject("mover").Transform;

    [Fact]
    public void Jump_arcs_to_its_height_and_lands_exactly_on_the_target()
    {
        // The catapult's goblin: one hop of height 6 over 1 s.
        var end = new Vector3(4, 0, 10);
        float peak = 0f;
        // Linear ease makes half the time half the way: after 30 of 60 ticks x is 2 of 4 and the
        // hop is at its top, 6. OnUpdate samples the height on each update, so a rise above 6
        // between the two checks would show in peak.
        _t.TweenJump(end, 6f, 1, 1f).SetEase(Ease.Linear).OnUpdate(() => peak = MathF.Max(peak, _t.Position.Y));
        Run(0.5f);
        Assert.Equal(6f, _t.Position.Y, 2);
        Assert.Equal(2f, _t.Position.X, 2);
        Run(0.5f);
        Assert.Equal(end, _t.Position);
        Assert.Equal(6f, peak, 2);
    }

    [Fact]
    public void Several_jumps_touch_down_between_hops()
    {
        _t.Position = new Vector3(0, 1, 0);
        // Two hops share the 1 s, so each takes 0.5 s. At 0.25 s the first is at its top, 1 + 2 =
        // 3; at 0.5 s it is back at y 1 with z half way, at 4.
        _t.TweenJump(new Vector3(0, 1, 8), 2f, 2, 1f).SetEase(Ease.Linear);
        Run(0.25f);
        Assert.Equal(3f, _t.Position.Y, 2);
        Run(0.25f);
        Assert.Equal(1f, _t.Position.Y, 2);
        Assert.Equal(4f, _t.Position.Z, 2);
    }

    [Fact]
    public void Rotations_turn_along_the_shortest_arc()
    {
        var parent = new SceneObject("parent").Transform;
        // The parent's quarter turn tells local from world: a local turn of 90 must read as 180 in
        // world angles.
        parent.Rotation = Rotations.Euler(0, 90, 0);
        _t.SetParent(parent, false);
        _t.TweenLocalRotate(new Vector3(0, 90, 0), 0.5f).SetEase(Ease.Linear);
        Run(0.25f);
        Assert.Equal(45f, _t.LocalEulerAngles.Y, 1);
        Run(0.25f);
        Assert.Equal(180f, _t.EulerAngles.Y, 1);

        _t.TweenRotate(new Vector3(20, 0, 0), 0.5f);
        Run(0.5f);
        // Compared as an angle between rotations, because one rotation can be written as different
        // Euler triples.
        Assert.True(Rotations.Angle(_t.Rotation, Rotations.Euler(20, 0, 0)) < 0.01f);
    }

    [Fact]
    public void Incremental_and_relative_rotations_keep_turning()
    {
        // Each pass adds another quarter turn, which a plain blend to a fixed end could not do.
        _t.TweenLocalRotate(new Vector3(0, 90, 0), 0.2f).SetLoops(3, LoopType.Incremental);
        Run(0.6f);
        Assert.True(Rotations.Angle(_t.LocalRotation, Rotations.Euler(0, 270, 0)) < 0.05f);

        // Relative adds 45 to the 270 already reached, so the end is 315 and not 45.
        _t.TweenLocalRotate(Rotations.Euler(0, 45, 0), 0.2f).SetRelative();
        Run(0.2f);
        Assert.True(Rotations.Angle(_t.LocalRotation, Rotations.Euler(0, 315, 0)) < 0.05f);
    }

    [Fact]
    public void One_axis_tweens_leave_the_other_axes_to_others()
    {
        // The ice sheet stretches along z while something else lifts it.
        _t.TweenScaleZ(0.5f, 0.5f);
        _t.TweenLocalMoveY(-1f, 0.5f);
        Run(0.25f);
        // Written by hand midway through the z tween. A tween that wrote back the whole vector
        // from its start would return x to 1 and fail the check below.
        _t.LocalScale = _t.LocalScale with { X = 3f };
        Run(0.25f);
        Assert.Equal(new Vector3(3f, 1f, 0.5f), _t.LocalScale);
        Assert.Equal(new Vector3(0f, -1f, 0f), _t.LocalPosition);
    }

    [Fact]
    public void Scale_with_out_back_overshoots_then_settles()
    {
        _t.LocalScale = Vector3.Zero;
        float peak = 0f;
        _t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).OnUpdate(() => peak = MathF.Max(peak, _t.LocalScale.X));
        Run(0.3f);
        Assert.Equal(Vector3.One, _t.LocalScale);
        // The usual out-back curve peaks near 1.10 of the way. Only 18 frames are sampled and may
        // miss the very top, hence a range.
        Assert.InRange(peak, 1.05f, 1.11f);
    }

    [Fact]
    public void Punch_scale_wobbles_and_returns_to_the_start()
    {
        _t.LocalScale = new Vector3(2f);
        float high = 0f, low = float.MaxValue;
        // Without SetAutoKill(false) the punch would be gone after its first run and Restart below
        // would have nothing to replay.
        var punch = _t.TweenPunchScale(new Vector3(0.5f), 0.5f, 6, 0.5f).SetAutoKill(false)
            .OnUpdate(() => { high = MathF.Max(high, _t.LocalScale.X); low = MathF.Min(low, _t.LocalScale.X); });
        Run(0.5f);
        Assert.Equal(new Vector3(2f), _t.LocalScale);
        // The punch adds at most 0.5 to the start scale of 2, so 2.5 is the ceiling; the swing
        // below 2 must be the smaller one.
        Assert.InRange(high, 2.2f, 2.5f);
        Assert.InRange(low, 1.8f, 2f);

        punch.Restart();
        Run(0.1f);
        Assert.NotEqual(2f, _t.LocalScale.X);
        Run(0.4f);
        Assert.Equal(new Vector3(2f), _t.LocalScale);
    }

    [Fact]
    public void Rect_transform_tweens_move_anchored_position_and_size()
    {
        var rect = new SceneObject("panel", ui: true).RectTransform!;
        rect.AnchoredPosition = new Vector2(10, 20);
        // Separate tweens drive x and y of one position at the same time. X ends after 12 ticks
        // and must stay at 50 while y runs on to tick 30.
        rect.TweenAnchorPosY(-300f, 0.5f).SetEase(Ease.InOutQuad);
        rect.TweenAnchorPosX(50f, 0.2f);
        rect.TweenSize(new Vector2(400, 120), 0.2f);
        Run(0.2f);
        Assert.Equal(50f, rect.AnchoredPosition.X);
        Assert.Equal(new Vector2(400, 120), rect.SizeDelta);
        Run(0.3f);
        Assert.Equal(new Vector2(50, -300), rect.AnchoredPosition);

        rect.TweenAnchorPos(Vector2.Zero, 0.1f);
        Run(0.1f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void Colour_targets_tween_colour_or_only_alpha()
    {
        var image = new SceneObject("icon", ui: true).AddComponent<Tint>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var group = new SceneObject("overlay", ui: true).AddComponent<Fader>();

        // On a colour target a fade changes alpha alone, so red, green and blue must come through
        // untouched.
        image.TweenFade(0f, 0.2f);
        group.TweenFade(0.7f, 0.2f);
        Run(0.2f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
        Assert.Equal(0.7f, group.Alpha);

        image.TweenColor(Color.White, 0.2f);
        Run(0.2f);
        Assert.Equal(Color.White, image.Color);

        // Tweens of interface pieces are tied to them as to any object.
        image.TweenColor(Color.Black, 1f);
        Assert.True(Tweens.IsTweening(image));
        World.Destroy(image.SceneObject);
        // Two ticks are far short of the 1 s duration, so the tween can only have gone because its
        // object was destroyed.
        Frames(2);
        Assert.False(Tweens.IsTweening(image));
    }

    [Fact]
    public void Renderer_colours_change_the_property_block_not_the_material()
    {
        var material = new Material("unit", Color.Gray, Color.Black);
        var renderer = new SceneObject("body").AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.TweenBaseColor(Color.Red, 0.2f);
        // Two yoyo passes of 0.1 s reach the full emission at 0.1 s and are back at black at 0.2
        // s, just as the base colour arrives.
        renderer.TweenEmission(new Color(2, 2, 2), 0.1f).SetLoops(2, LoopType.Yoyo);
        Run(0.1f);
        Assert.Equal(2f, renderer.EmissionColor.R, 3);
        Run(0.1f);
        Assert.Equal(Color.Red, renderer.BaseColor);
        Assert.Equal(Color.Black, renderer.EmissionColor);
        Assert.Equal(Color.Gray, material.BaseColor);
    }

    [Fact]
    public void Camera_zoom_and_generic_tweens_of_any_value()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 20f;
        camera.TweenOrthoSize(10f, 0.2f);
        float fill = 0f;
        // A tween built from a getter and setter has no object of its own. SetTarget ties it to
        // the camera, so the last check covers this tween as well as the zoom.
        Tween.To(() => fill, v => fill = v, 1f, 0.2f).SetTarget(camera);
        Vector2 point = Vector2.Zero;
        Tween.To(() => point, p => point = p, new Vector2(3, 4), 0.2f);
        Run(0.2f);
        Assert.Equal(10f, camera.OrthographicSize);
        Assert.Equal(1f, fill);
        Assert.Equal(new Vector2(3, 4), point);
        Assert.False(Tweens.IsTweening(camera));
    }

    /// <summary>
    /// Smallest possible colour target: a plain property, so what is read back is just what the
    /// tween wrote.
    /// </summary>
    private sealed class Tint : Behaviour, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Alpha starts at 0 and is not clamped here, so the fade above runs from 0 to 0.7.
    /// </summary>
    private sealed class Fader : Behaviour, IAlphaTarget
    {
        public float Alpha { get; set; }
    }
}
