/*
 * Runs the built game as a child process and judges it by what it leaves behind: exit code,
 * console text, log, settings and screenshot. RunGame starts the process and waits for it; the
 * tests then decode the screenshot with Png and count pixels by colour, split into upper and lower
 * half. One test instead drives a Host inside the test process, so it can build its own scene and
 * ask the fonts directly. Tests marked DisplayFact are skipped where DISPLAY is unset; the plain
 * facts cover launches expected to end with an error code.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Numerics;
using Ropefall.Engine;
using Ropefall.Render;

namespace Ropefall.Game.Tests;

/// <summary>The real window under a display (Xvfb in CI): the game starts, draws and saves what it drew.</summary>
public class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test, so the random suffix gives each its own
    /// directory and no test reads another's log, settings or images.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ropefall-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // An IOException, such as from a file still in use, leaves the directory behind instead of
        // failing a test that passed. Other exception types still come through.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void The_game_runs_its_frames_and_saves_a_screenshot_of_the_arena()
    {
        var shot = Path.Combine(_dir, "boot.png");

        var (exitCode, output) = RunGame("--scene", "Boot", "--frames", "60", "--screenshot", shot, "--data-dir", _dir, "--seed", "1", "--size", "540x960");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var image = Png.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColors() > 50, "the screenshot looks blank");
        // The player's blue throne is at the near (bottom) end, the bot's red one at the far (top) end.
        Assert.True(image.Count(IsBlue, top: false) > image.Count(IsBlue, top: true));
        Assert.True(image.Count(IsRed, top: true) > image.Count(IsRed, top: false));
        var log = File.ReadAllText(Path.Combine(_dir, "ropefall.log"));
        Assert.Contains("first frame after", log);
        Assert.True(File.Exists(Path.Combine(_dir, "settings.db")));
    }

    [DisplayFact]
    public void A_first_launch_goes_straight_into_the_tutorial_match()
    {
        var shot = Path.Combine(_dir, "launch.png");

        // No --scene is given and the data directory starts empty, so the game itself has to
        // choose where a new player begins.
        var (exitCode, output) = RunGame("--frames", "600", "--screenshot", shot, "--data-dir", _dir, "--seed", "1");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.True(Png.Read(shot).DistinctColors() > 50, "the screenshot looks blank");
        // Settings is static, so the finally block must switch it back to memory; otherwise later
        // code in this process would go on using a directory that Dispose deletes.
        Settings.Open(_dir);
        try
        {
            // The defaults, 0 here and an empty name below, are values the asserts reject, so a
            // key the game never wrote cannot pass.
            Assert.True(Settings.GetInt("TutorialStep", 0) >= 1, "the first launch did not start the tutorial");
            Assert.False(string.IsNullOrEmpty(Settings.GetString("PlayerName", "")), "the player was not named");
        }
        finally
        {
            Settings.UseMemory();
        }
    }

    [DisplayFact]
    public void Past_the_tutorial_the_game_opens_the_menu_on_its_battle_page()
    {
        Settings.Open(_dir);
        try
        {
            Settings.SetInt("TutorialStep", 9);
            Settings.SetString("PlayerName", "Ada");
            // The child is a separate process and sees only what is on disk, so the save has to
            // come before RunGame.
            Settings.Save();
        }
        finally
        {
            Settings.UseMemory();
        }
        var shot = Path.Combine(_dir, "menu.png");

        var (exitCode, output) = RunGame("--frames", "240", "--screenshot", shot, "--data-dir", _dir, "--seed", "1");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var log = File.ReadAllText(Path.Combine(_dir, "ropefall.log"));
        Assert.DoesNotContain("Scene loading: Game", log);
        var image = Png.Read(shot);
        Assert.True(image.DistinctColors() > 50, "the screenshot looks blank");
        // The battle button's orange sits in the lower half, over the footer.
        Assert.True(image.Count(IsOrange, top: false) > 2000, "no battle button in the lower half");
    }

    /// <summary>
    /// A plain Fact, so it also runs where DISPLAY is unset: the bad option must give code 2 there
    /// too, not the code 1 of a missing display.
    /// </summary>
    [Fact]
    public void Bad_options_exit_with_code_2_and_say_why()
    {
        var (exitCode, output) = RunGame("--frames", "zero");

        Assert.Equal(2, exitCode);
        Assert.Contains("--frames", output);
    }

    [Fact]
    public void An_unknown_scene_exits_with_code_2_and_lists_the_scenes()
    {
        var (exitCode, output) = RunGame("--scene", "Nowhere", "--data-dir", _dir);

        Assert.Equal(2, exitCode);
        Assert.Contains("Boot", output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_instead_of_crashing()
    {
        // The display variables are taken away from the child only, so the result is the same on a
        // machine that has a display.
        var (exitCode, output) = RunGame(withoutDisplay: true, "--frames", "1", "--data-dir", _dir);

        Assert.Equal(1, exitCode);
        Assert.Contains("No display", output);
    }

    [DisplayFact]
    public void An_object_on_plus_x_is_drawn_on_the_right()
    {
        var world = new World();
        World.Current = world;
        world.RegisterScene("Probe", _ =>
        {
            var cam = new SceneObject("Camera") { Tag = Tags.MainCamera };
            var camera = cam.AddComponent<Camera>();
            // Half the height of the view: 10 units are seen from top to bottom.
            camera.OrthographicSize = 5f;
            camera.Background = Color.White;
            cam.Transform.Position = new Vector3(0, 0, -10);
            var cube = new SceneObject("Cube");
            cube.Transform.Position = new Vector3(1.5f, 0, 0);
            var renderer = cube.AddComponent<MeshRenderer>();
            // Unlit keeps shading from darkening the colour below the limits IsMagenta tests.
            renderer.Material = new Material("Magenta", Color.Magenta) { Unlit = true };
        });
        world.LoadScene("Probe");
        var shot = Path.Combine(_dir, "probe.png");

        int exitCode;
        // The screenshot is read only after this block has disposed the host, which is why
        // exitCode is declared outside it.
        using (var host = new Host(new HostOptions { Frames = 3, ScreenshotPath = shot }))
        {
            // The bundled face was found and rasterised with every letter the game's texts use.
            Assert.All("AzÇçĞğİıÖöŞşÜüé…", c => Assert.True(host.Fonts.HasGlyph(c), $"no glyph for {c}"));
            Assert.True(host.Fonts.Measure("Ropefall", 100f).X > 300f);
            exitCode = host.Run(world);
        }

        Assert.Equal(0, exitCode);
        var image = Png.Read(shot);
        static bool IsMagenta(uint c) => R(c) > 200 && G(c) < 60 && B(c) > 200;
        int left = 0, right = 0;
        // The else belongs to the inner if, so pixels that are not magenta are counted on neither
        // side. A mirrored view would put the cube's pixels in left, which must stay 0.
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (IsMagenta(image.Pixel(x, y)))
                    if (x < image.Width / 2) left++; else right++;
        Assert.True(right > 1000 && left == 0, $"magenta pixels left {left}, right {right}");
    }

    /// <summary>
    /// The colour tests use wide ranges and ignore alpha, so shading and blended edges may shift a
    /// colour somewhat. For example 0x3060D0FF has R 48, G 96, B 208 and counts as blue.
    /// </summary>
    private static bool IsBlue(uint c) => B(c) > 150 && R(c) < 110 && G(c) < 160;
    private static bool IsOrange(uint c) => R(c) > 230 && G(c) > 150 && G(c) < 200 && B(c) < 90;
    private static bool IsRed(uint c) => R(c) > 170 && G(c) < 110 && B(c) < 110;
    /// <summary>
    /// The shift on a uint fills with zeros, so the top byte comes out as 0 to 255 without the mask
    /// that G and B need.
    /// </summary>
    private static int R(uint c) => (int)(c >> 24);
    private static int G(uint c) => (int)(c >> 16) & 0xFF;
    private static int B(uint c) => (int)(c >> 8) & 0xFF;

    internal static (int ExitCode, string Output) RunGame(params string[] args) => RunGame(false, args);

    /// <summary>
    /// Gives the child's exit code and its standard output followed by its standard error, so the
    /// order between the two streams is lost. After 90 seconds the child and its descendants are
    /// killed and -1 is returned with a message in place of the output.
    /// </summary>
    private static (int ExitCode, string Output) RunGame(bool withoutDisplay, params string[] args)
    {
        // The game's assembly must lie beside the test assembly. The dotnet host takes its path as
        // the first argument and passes the rest on to the game.
        var exe = Path.Combine(AppContext.BaseDirectory, "Ropefall.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        info.ArgumentList.Add(exe);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // on writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not finish in 90 s");
        }
        // Result blocks until each stream reaches its end, so output still in the pipes when the
        // process exits is included.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}

/// <summary>A fact that runs only where a display exists.</summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        // xUnit reports a fact with Skip set as skipped and does not run it.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display (DISPLAY is not set): window tests run under Xvfb, e.g. xvfb-run -a dotnet test.";
    }
}

/// <summary>Just enough PNG reading for the screenshots the game writes (8-bit RGB or RGBA, not interlaced).</summary>
internal sealed class Png
{
    /// <summary>
    /// Row after row from the top, Width entries to a row.
    /// </summary>
    private readonly uint[] _pixels;

    private Png(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA packed as 0xRRGGBBAA; y = 0 is the top row.</summary>
    public uint Pixel(int x, int y) => _pixels[y * Width + x];

    public int DistinctColors() => _pixels.Distinct().Count();

    public int Count(Func<uint, bool> match, bool top)
    {
        int count = 0;
        // With an odd height the middle row belongs to the lower half: height 5 gives rows 0 to 1
        // and 2 to 4.
        int from = top ? 0 : Height / 2, to = top ? Height / 2 : Height;
        for (int y = from; y < to; y++)
            for (int x = 0; x < Width; x++)
                if (match(Pixel(x, y)))
                    count++;
        return count;
    }

    /// <summary>
    /// Walks the chunks, takes the size and format from IHDR, joins the IDAT data, then inflates
    /// and unfilters it. Other chunks are skipped and checksums are not compared.
    /// </summary>
    public static Png Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Starts past the 8-byte PNG signature.
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            int length = ReadInt(bytes, pos);
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            int data = pos + 8;
            if (type == "IHDR")
            {
                width = ReadInt(bytes, data);
                height = ReadInt(bytes, data + 4);
                // Bit depth is byte 8 of IHDR and the interlace method byte 12; Unfilter relies on
                // one byte per channel and on rows in plain order.
                if (bytes[data + 8] != 8 || bytes[data + 12] != 0)
                    throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                channels = bytes[data + 9] switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException("only RGB or RGBA PNGs") };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of a single zlib stream, cut at arbitrary points, so
                // they must be joined before inflating.
                idat.Write(bytes, data, length);
            }
            // The 4 is the checksum after the data. IHDR starts at 8 with 13 bytes of data from
            // 16, so the next chunk starts at 16 + 13 + 4 = 33.
            pos = data + length + 4;
        }
        // Writing left the position at the end, where the decompressor would find nothing to read.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            z.CopyTo(inflated);
        return new Png(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Undoes the per-row PNG filters, which store each byte as its difference from a prediction
    /// made out of bytes already decoded.
    /// </summary>
    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // The row above the first one counts as zeros, which a new array already holds.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            // Each row is one filter byte followed by stride bytes of data.
            int row = y * (stride + 1);
            byte filter = raw[row];
            for (int i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, b the one above, c the one above
                // left; left of the first pixel they count as 0.
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                int x = raw[row + 1 + i];
                // The cast keeps the low eight bits, as PNG sums wrap at 256: 200 + 100 gives 44.
                current[i] = (byte)(filter switch
                {
                    1 => x + a,
                    2 => x + b,
                    3 => x + (a + b) / 2,
                    4 => x + Paeth(a, b, c),
                    _ => x,
                });
            }
            for (int px = 0; px < width; px++)
            {
                int o = px * channels;
                // RGB images have no alpha byte, so their pixels become opaque.
                uint alpha = channels == 4 ? current[o + 3] : 255u;
                pixels[y * width + px] = (uint)current[o] << 24 | (uint)current[o + 1] << 16 | (uint)current[o + 2] << 8 | alpha;
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks whichever of left, above and above left is nearest to a + b - c, with ties going to a,
    /// then b. For 10, 20, 15 the estimate is 15, the distances are 5, 5 and 0, and c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// PNG integers are big-endian: the bytes 0, 0, 2, 28 give 2 * 256 + 28 = 540.
    /// </summary>
    private static int ReadInt(byte[] b, int i) => b[i] << 24 | b[i + 1] << 16 | b[i + 2] << 8 | b[i + 3];
}
