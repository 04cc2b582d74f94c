using System.Numerics;
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>
/// Photographs object templates for sprites (card art from a unit's own model): the template is built in
/// a private world with a camera set up as the sprite asks, drawn by the scene renderer into an offscreen
/// texture of the screen's aspect, and the centre square is kept. Runs outside the interface pass.
/// </summary>
internal sealed class TemplateSnapshots
{
    private readonly SceneRenderer _scene;

    public TemplateSnapshots(SceneRenderer scene) => _scene = scene;

    public Texture2D? Render(Sprite sprite)
    {
        if (sprite.Template is not { } template || sprite.Setup is not { } setup)
            return null;
        var previous = World.Current;
        var world = new World();
        World.Current = world;
        try
        {
            var copy = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            setup.Prepare?.Invoke(copy);
            AddCamera(Framed(setup, copy));
            return Photograph(world, sprite.Width);
        }
        catch (Exception ex)
        {
            Log.Warning($"Sprite '{sprite.Id}' could not be built from template '{template.Name}': {ex.Message}");
            return null;
        }
        finally
        {
            World.Current = previous;
        }
    }

    private static SnapshotSetup Framed(SnapshotSetup setup, SceneObject copy)
    {
        if (!setup.FitToModel || !setup.Orthographic)
            return setup;
        var parts = copy.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).Select(r => r.Transform.LocalToWorld);
        var view = setup.LookAt - setup.CameraPosition;
        if (!SnapshotFraming.TryFit(parts, view, out var centre, out float halfSize))
            return setup;
        return setup with { LookAt = centre, CameraPosition = centre - Vector3.Normalize(view) * 20f, OrthographicSize = halfSize };
    }

    private static void AddCamera(SnapshotSetup setup)
    {
        var obj = new SceneObject("Snapshot Camera") { Tag = Tags.MainCamera };
        obj.Transform.Position = setup.CameraPosition;
        obj.Transform.LookAt(setup.LookAt);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = setup.Orthographic;
        // The frame has the screen's aspect; its centre square should span what the setup asks for.
        float widen = Camera.ScreenHeight / Camera.ScreenWidth;
        camera.OrthographicSize = setup.OrthographicSize * widen;
        camera.FieldOfView = 2f * MathF.Atan(MathF.Tan(setup.FieldOfView * Mathf.Deg2Rad / 2f) * widen) * Mathf.Rad2Deg;
        camera.NearClip = 0.05f;
        camera.FarClip = 100f;
    }

    private Texture2D? Photograph(World world, int size)
    {
        int width = Math.Clamp(size, 16, 1024);
        int height = (int)MathF.Round(width * Camera.ScreenHeight / Camera.ScreenWidth);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            _scene.Draw(world, new ScreenViewport(0, 0, width, height, width / Camera.ScreenWidth), height);
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageCrop(ref image, new Rectangle(0, (height - width) / 2f, width, width));
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            SpriteCache.Prepare(ref texture);
            return texture;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
