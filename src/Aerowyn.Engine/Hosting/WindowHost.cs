using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Rendering;
using Raylib_cs;

namespace Aerowyn.Engine.Hosting;

/// <summary>
/// Runs a runtime in a native portrait window through raylib: a window that opens at its final size
/// and fits the screen, resizable with the canvas letterboxed on whole pixels, render scale, target
/// frame rate, vsync, F11 or Alt+Enter for full screen, F12 for a screenshot, the game's icon, and
/// remembered size, position and full screen.
/// </summary>
public sealed class WindowHost
{
    readonly Runtime runtime;
    readonly WindowHostOptions options;
    readonly RenderContext context;
    RenderTexture2D scaledTarget;
    bool hasScaledTarget;
    readonly List<string> pendingShots = [];
    int appliedFrameRate = -1;
    bool appliedVSync = true;
    WindowPlacement windowed = new();
    static readonly Color Letterbox = new(8, 10, 18, 255);

    public WindowHost(Runtime runtime, WindowHostOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        context = new RenderContext(runtime);

        // Such a script's frames must not depend on this machine's speed: a scene is prepared whole in the frame it starts.
        if (options.Script is { FixedFrames: true })
        {
            runtime.Scenes.PreparationSlice = TimeSpan.MaxValue;
        }
    }

    /// <summary>True once the window is open; engine services that need a GPU check it.</summary>
    public static bool IsWindowOpen { get; private set; }

    /// <summary>Whether a window can be opened at all (on Linux: an X or Wayland display is set).</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The one sentence said when there is no display.</summary>
    public const string NoDisplayMessage = "No display was found: start Aerowyn from a desktop session, under a virtual display (xvfb-run), or with --headless.";

    /// <summary>Opens the window or throws <see cref="GraphicsUnavailableException"/> with a plain sentence.</summary>
    public void Open()
    {
        if (!HasDisplay)
        {
            throw new GraphicsUnavailableException(NoDisplayMessage);
        }

        var placement = options.PlacementPath is null ? new WindowPlacement() : WindowPlacement.Load(options.PlacementPath);
        try
        {
            // Hidden until it has its final size and place, so the first frame shown is a whole one.
            RaylibHooks.Install();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
            Raylib.InitWindow(placement.Width > 0 ? placement.Width : 540, placement.Height > 0 ? placement.Height : 960, options.Title);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            throw new GraphicsUnavailableException("The graphics library could not be loaded: Aerowyn needs OpenGL 3.3 and its system libraries.");
        }

        if (!Raylib.IsWindowReady())
        {
            throw new GraphicsUnavailableException("The window could not be opened: Aerowyn needs a display with OpenGL 3.3 graphics.");
        }

        IsWindowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        InstallInput();
        if (options.Icon is { } icon)
        {
            WindowIcon.Set(icon);
        }

        FitToMonitor(placement);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        WaitForSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (options.Fullscreen || ((placement.Fullscreen || runtime.Display.Fullscreen) && !options.Windowed))
        {
            runtime.Display.Fullscreen = true;
            ToggleFullscreen();
        }
    }

    /// <summary>
    /// The window's mouse and keys (under the script, when there is one) become the input as the window opens,
    /// so whatever the game then lays over the input (a developer's stand-in finger) stays on top of them.
    /// </summary>
    void InstallInput()
    {
        var input = runtime.Input;
        var mouse = new RaylibInputSource(runtime.Screen);
        if (options.Script is not null)
        {
            options.Script.Inner ??= mouse;
            input.Source = options.Script;
        }
        else
        {
            input.Source ??= mouse;
        }
    }

    /// <summary>Runs frames until the window closes or the game quits; returns the exit code.</summary>
    public int Run()
    {
        // Whatever ends the loop, an error included, the game still gets to save and the window closes.
        try
        {
            long frames = 0;
            while (!runtime.QuitRequested)
            {
                if (Raylib.WindowShouldClose())
                {
                    break;
                }

                ApplyDisplaySettings();
                HandleHostKeys();
                if (options.Beacon?.TakeRequest() == true)
                {
                    BringForward();
                }

                runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                // A fixed-frames script plays on 1/60 s frames, as headless: its presses meet the same frames on any machine.
                runtime.Tick(frames == 0 || options.Script is { FixedFrames: true } ? 1.0 / 60.0 : Raylib.GetFrameTime());
                frames++;
                while (options.Script?.PendingScreenshots.TryDequeue(out var shot) == true)
                {
                    pendingShots.Add(shot);
                }

                bool last = options.Script?.QuitRequested == true || (options.MaxFrames is { } max && frames >= max);
                if (last && options.ScreenshotPath is not null)
                {
                    pendingShots.Add(options.ScreenshotPath);
                }

                DrawFrame();
                if (last)
                {
                    break;
                }
            }

        }
        finally
        {
            runtime.RaiseQuitting();
            Close();
        }

        return runtime.QuitExitCode;
    }

    void DrawFrame()
    {
        var screen = runtime.Screen;
        float scale = Math.Clamp(runtime.Display.RenderScale, 0.25f, 1f);
        if (scale < 0.999f)
        {
            // The smaller picture is drawn before the frame begins: one BeginDrawing/EndDrawing pair
            // per frame, since each EndDrawing presents, waits for the frame rate and polls input.
            // The smaller picture stands for the canvas's whole pixels, mapped as on screen (a canvas spilling less
            // than a pixel past them included), so none of it is left uncovered.
            var pixels = screen.ViewportPixels;
            int w = Math.Max(1, (int)MathF.Round(pixels.Width * scale));
            float k = w / (float)pixels.Width;
            int h = Math.Max(1, (int)MathF.Round(pixels.Height * k));
            EnsureScaledTarget(w, h);
            Raylib.BeginTextureMode(scaledTarget);
            Raylib.ClearBackground(Letterbox);
            context.Set((screen.ViewportX - pixels.X) * k, (screen.ViewportY - pixels.Y) * k, screen.ViewportWidth * k, screen.ViewportHeight * k);

            // As on the full-size path, the picture is drawn inside a scissor of its own size, which the
            // interface's clipping returns to; it must be closed before the picture is blown up.
            Raylib.BeginScissorMode(0, 0, w, h);
            runtime.Render(context);
            Raylib.EndScissorMode();
            Raylib.EndTextureMode();

            // A clipped interface leaves its scissor on the viewport of the small picture; it must not cut the blit.
            Raylib.EndScissorMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Letterbox);
            var source = new Rectangle(0, 0, w, -h);
            var dest = new Rectangle(pixels.X, pixels.Y, pixels.Width, pixels.Height);

            // Copied, not blended: translucent pictures leave the small picture's alpha below 1, and blending it
            // would let the dark letterbox show through every translucent panel.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(scaledTarget.Texture, source, dest, Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        else
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Letterbox);
            context.Set(screen.ViewportX, screen.ViewportY, screen.ViewportWidth, screen.ViewportHeight);
            var pixels = screen.ViewportPixels;
            Raylib.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);
            runtime.Render(context);
            Raylib.EndScissorMode();
        }

        if (pendingShots.Count > 0)
        {
            // Read the finished picture from the back buffer before it is swapped away.
            Rlgl.DrawRenderBatchActive();
            foreach (var shot in pendingShots)
            {
                SaveScreenshot(shot);
            }

            pendingShots.Clear();
        }

        Raylib.EndDrawing();
    }

    void EnsureScaledTarget(int w, int h)
    {
        if (hasScaledTarget && scaledTarget.Texture.Width == w && scaledTarget.Texture.Height == h)
        {
            return;
        }

        if (hasScaledTarget)
        {
            Raylib.UnloadRenderTexture(scaledTarget);
        }

        scaledTarget = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(scaledTarget.Texture, TextureFilter.Bilinear);

        // Stretched with bilinear filtering, a repeating picture would blend its opposite edge into the first and last rows.
        Raylib.SetTextureWrap(scaledTarget.Texture, TextureWrap.Clamp);
        hasScaledTarget = true;
    }

    void ApplyDisplaySettings()
    {
        var display = runtime.Display;
        if (display.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = display.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, appliedFrameRate));
        }

        if (display.VSync != appliedVSync)
        {
            appliedVSync = display.VSync;
            if (appliedVSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }

        if (display.Fullscreen != IsFullscreen)
        {
            ToggleFullscreen();
        }
    }

    void HandleHostKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            runtime.Display.Fullscreen = !runtime.Display.Fullscreen;
            ToggleFullscreen();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            pendingShots.Add(NextScreenshotPath(options.ScreenshotFolder ?? runtime.Paths.PicturesDir));
        }
    }

    /// <summary>A new file for each F12, however quickly they follow one another.</summary>
    static string NextScreenshotPath(string folder)
    {
        string stem = Path.Combine(folder, "aerowyn-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        string path = stem + ".png";
        for (int i = 2; File.Exists(path); i++)
        {
            path = stem + "-" + i.ToString(CultureInfo.InvariantCulture) + ".png";
        }

        return path;
    }

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            // Remembered as the window to come back to, and to reopen at after quitting in full screen.
            windowed = CurrentPlacement();
        }

        Raylib.ToggleBorderlessWindowed();
        runtime.Display.Fullscreen = IsFullscreen;
    }

    static WindowPlacement CurrentPlacement()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement { X = (int)position.X, Y = (int)position.Y, Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() };
    }

    /// <summary>The running copy was asked for again: bring it to the front, unminimised.</summary>
    static void BringForward()
    {
        if (Raylib.IsWindowMinimized())
        {
            Raylib.RestoreWindow();
        }

        Raylib.SetWindowFocused();
        Log.Info("Another start of the game brought this window forward.");
    }

    /// <summary>
    /// Waits (briefly) for the window system to apply a size change to the shown window, so the first frame is
    /// drawn at the final size rather than in the corner of it; a window system that grants another size is
    /// followed from the next frame on.
    /// </summary>
    static void WaitForSize(int width, int height)
    {
        for (int i = 0; i < 60 && (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height); i++)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(5);
        }

        // Some drivers resize the picture's buffers only when a frame is presented: one empty frame lets them.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Letterbox);
        Raylib.EndDrawing();
    }

    void FitToMonitor(WindowPlacement placement)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorHeight = Raylib.GetMonitorHeight(monitor);
        int monitorWidth = Raylib.GetMonitorWidth(monitor);
        // A first window is exactly 9:16 (a multiple of 16 high), so the canvas fills it with no letterbox.
        int height = placement.Height > 0 ? placement.Height : (int)(monitorHeight * 0.85f) / 16 * 16;
        if (height <= 0)
        {
            height = 960;
        }

        if (monitorHeight > 0)
        {
            height = Math.Min(height, monitorHeight);
        }

        int width = placement.Width > 0 ? placement.Width : height / 16 * 9;
        if (monitorWidth > 0)
        {
            width = Math.Min(width, monitorWidth);
        }

        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowMinSize(270, 480);
        if (placement.HasPosition && placement.X < monitorWidth && placement.Y < monitorHeight)
        {
            Raylib.SetWindowPosition(Math.Max(0, placement.X), Math.Max(0, placement.Y));
        }
        else if (monitorWidth > 0)
        {
            Raylib.SetWindowPosition((monitorWidth - width) / 2, Math.Max(0, (monitorHeight - height) / 2));
        }

        runtime.Screen.Resize(width, height);
    }

    void SaveScreenshot(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Image image = Raylib.LoadImageFromScreen();
            bool ok;
            using (RaylibHooks.AllowWrites())
            {
                ok = Raylib.ExportImage(image, full);
            }

            Raylib.UnloadImage(image);
            Log.Info(ok ? $"Screenshot saved to {full}" : $"The screenshot could not be written to {full}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The screenshot could not be written to {path}: {e.Message}");
        }
    }

    void Close()
    {
        if (options.PlacementPath is not null)
        {
            // In full screen the window to come back to is kept, marked to open full screen again.
            var placement = IsFullscreen ? windowed : CurrentPlacement();
            placement.Fullscreen = IsFullscreen;
            placement.Save(options.PlacementPath);
        }

        if (hasScaledTarget)
        {
            Raylib.UnloadRenderTexture(scaledTarget);
        }

        Raylib.CloseWindow();
        IsWindowOpen = false;
    }
}
