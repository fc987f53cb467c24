/*
 * Drives the desktop host end to end, twice inside the test process and once as a child process.
 * The in-process tests put SDL events in SDL's own queue, and the following RunFrame call takes
 * them in, so each check depends on pushing first and running a frame after. The child-process
 * test starts the built program, waits for it to exit and inspects its output, screenshot and log.
 * Files go to a temporary folder that Dispose deletes.
 */
using System.Diagnostics;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting.Sdl;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using SDL;

namespace Plotvale.Tests.Desktop;

/// <summary>
/// Runs the real SDL window. With a display (xvfb-run in CI) it is an X11 window; without one SDL's
/// dummy driver still exercises event delivery and the software renderer.
/// </summary>
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plotvale-desktop").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Null leaves the choice of driver to SDL. A display variable that is set but empty counts as
    /// no display.
    /// </summary>
    private static string? VideoDriver =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
            ? null
            : "dummy";

    private DesktopHost StartWindow() => new(new DesktopHostOptions
    {
        DataPath = Path.Combine(_folder, "data"),
        LogToFile = false,
        Audio = false,
        VideoDriver = VideoDriver,
    });

    /// <summary>
    /// SDL copies the event into its queue, so a pointer to this method's own parameter is enough.
    /// A refused event fails the test with SDL's error text.
    /// </summary>
    private static unsafe void Push(SDL_Event e)
    {
        Assert.True(SDL3.SDL_PushEvent(&e), SDL3.SDL_GetError());
    }

    private static void PushMouse(DesktopHost host, SDL_EventType type, Vector2 point)
    {
        // SDL_Event is a union, so setting the type through its button view also sets the type of
        // the event as a whole.
        var e = new SDL_Event();
        e.button.type = type;
        e.button.windowID = (SDL_WindowID)host.WindowId;
        e.button.button = (byte)SDL3.SDL_BUTTON_LEFT;
        e.button.down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        e.button.clicks = 1;
        e.button.x = point.X;
        e.button.y = point.Y;
        Push(e);
    }

    private static void PushKey(DesktopHost host, SDL_Keycode key, bool down)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.windowID = (SDL_WindowID)host.WindowId;
        e.key.key = key;
        e.key.down = down;
        Push(e);
    }

    /// <summary>A blue button in the middle of an empty canvas.</summary>
    private static Button BlueButton()
    {
        var canvas = Canvas.Create("ClickCanvas");
        var go = new GameObject("Button", canvas.Transform);
        go.Transform.AnchorMin = go.Transform.AnchorMax = go.Transform.Pivot = new Vector2(0.5f);
        go.Transform.SizeDelta = new Vector2(640, 170);
        var face = go.AddComponent<Image>();
        face.Color = new Color(0.20f, 0.55f, 0.95f, 1f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>
    /// Averages two opposite corners: (220, 875) and (860, 1045) give (540, 960).
    /// </summary>
    private static Vector2 CentreOf(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    [Fact]
    public void A_click_sent_through_SDL_reaches_the_button_and_the_frame_is_drawn()
    {
        using var host = StartWindow();
        var clicks = 0;
        var button = BlueButton();
        button.OnClick.AddListener(() => clicks++);
        // Frames run before the pixel size and the button's corners are read below; true means the
        // loop wants to go on.
        for (var i = 0; i < 3; i++)
            Assert.True(host.RunFrame());
        // Window size counts in points and the framebuffer in pixels, so a density of 2 expects
        // 1080.
        Assert.Equal(540 * host.PixelDensity, host.PixelWidth, 0.5f);

        // The button's centre in window points, the unit SDL reports the mouse in.
        var mapping = ScreenMapping.For(host.PixelWidth, host.PixelHeight, Canvas.DefaultReferenceResolution);
        var point = mapping.CanvasToWindow(CentreOf(button.Transform)) / host.PixelDensity;
        // Press and release go into separate frames, so the input state sees each change on its
        // own.
        PushMouse(host, SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, point);
        host.RunFrame();
        PushMouse(host, SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, point);
        host.RunFrame();
        host.RunFrame();

        Assert.Equal(1, clicks);
        using var frame = Texture2D.Decode(host.EncodePng())!;
        Assert.Equal(host.PixelWidth, frame.Width);
        // The frame is in pixels, so the point is multiplied back by the density. The sample lies
        // 100 pixels right of the centre, still on the button's face.
        var centre = frame.GetPixels(new PixelRect((int)(point.X * host.PixelDensity) + 100, (int)(point.Y * host.PixelDensity), 1, 1))[0];
        // The face colour is about 51 red and 242 blue on a scale of 255, so the limits of 100 and
        // 200 leave room for rendering differences.
        Assert.True(centre.b > 200 / 255f && centre.r < 100 / 255f, $"button pixel {centre}");
        // A corner pixel must differ, or a frame filled with blue would pass too.
        Assert.NotEqual(frame.GetPixels(new PixelRect(2, 2, 1, 1))[0], centre);
    }

    [Fact]
    public void Keys_map_to_engine_keys_and_a_quit_event_stops_the_loop()
    {
        using var host = StartWindow();
        host.RunFrame();

        // Both keys are queued before a single frame, so one RunFrame has to take in more than one
        // event. GetKeyDown tells of the latest frame, so it is read before the next one runs.
        PushKey(host, SDL_Keycode.SDLK_ESCAPE, down: true);
        PushKey(host, SDL_Keycode.SDLK_A, down: true);
        Assert.True(host.RunFrame());
        Assert.True(host.World.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(host.World.Input.GetKeyDown(KeyCode.A));

        PushKey(host, SDL_Keycode.SDLK_ESCAPE, down: false);
        host.RunFrame();
        Assert.True(host.World.Input.GetKeyUp(KeyCode.Escape));

        var quit = new SDL_Event();
        quit.type = (uint)SDL_EventType.SDL_EVENT_QUIT;
        Push(quit);
        Assert.False(host.RunFrame());
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public async Task The_program_writes_a_screenshot_of_frame_n_and_exits()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Plotvale.Desktop.dll");
        var shot = Path.Combine(_folder, "shot.png");
        var data = Path.Combine(_folder, "xdg");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { program, "--screenshot", shot, "--frames", "5" })
            start.ArgumentList.Add(arg);
        // Moves the program's data folder under the temporary one, where the log is looked for at
        // the end.
        start.Environment["XDG_DATA_HOME"] = data;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (VideoDriver is { } driver)
            start.Environment["SDL_VIDEO_DRIVER"] = driver;

        // The bound is set before anything is read, so a child that hangs fails this test instead of hanging the run.
        using var bound = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs, because a child blocked on a full pipe
        // would never exit.
        var reading = Task.WhenAll(process.StandardOutput.ReadToEndAsync(bound.Token), process.StandardError.ReadToEndAsync(bound.Token));
        string[] output = [];
        try
        {
            await process.WaitForExitAsync(bound.Token);
            // Reading shares the one-minute bound, so a pipe that stays open after the exit also
            // lands in the catch below.
            output = await reading;
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not exit within a minute");
        }
        var (stdout, stderr) = (output[0], output[1]);

        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}\n{stdout}\n{stderr}");
        Assert.Contains(DesktopHost.FirstFrameMarker, stdout);
        using var picture = Texture2D.Decode(File.ReadAllBytes(shot))!;
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // A blank picture has a single colour, so more than ten shows that something was drawn.
        Assert.True(picture.GetPixels().Distinct().Count() > 10, "the screenshot is blank");
        Assert.True(File.Exists(Path.Combine(data, "Plotvale", "Plotvale", "Logs", "plotvale.log")), "no log in the data folder");
    }
}
