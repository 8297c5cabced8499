using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Rendering;
using Raylib_cs;

namespace Aerowyn.Engine.Hosting;

/// <summary>
/// Runs a runtime in a native portrait window through raylib: a window that fits the screen,
/// resizable with the canvas letterboxed, render scale, target frame rate, vsync, F11 or
/// Alt+Enter for full screen, F12 for a screenshot, and remembered size and position.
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

    public WindowHost(Runtime runtime, WindowHostOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        context = new RenderContext(runtime);
    }

    /// <summary>True once the window is open; engine services that need a GPU check it.</summary>
    public static bool IsWindowOpen { get; private set; }

    /// <summary>Opens the window or throws <see cref="GraphicsUnavailableException"/> with a plain sentence.</summary>
    public void Open()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new GraphicsUnavailableException("No display was found: start Aerowyn from a desktop session, under a virtual display (xvfb-run), or with --headless.");
        }

        var placement = options.PlacementPath is null ? new WindowPlacement() : WindowPlacement.Load(options.PlacementPath);
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
            Raylib.InitWindow(540, 960, options.Title);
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
        FitToMonitor(placement);
        if (options.Fullscreen || (runtime.Display.Fullscreen && !options.Windowed))
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Runs frames until the window closes or the game quits; returns the exit code.</summary>
    public int Run()
    {
        var input = runtime.Input;
        var mouse = new RaylibInputSource(runtime.Screen);
        if (options.Script is not null)
        {
            // A source the game installed already (a developer's stand-in finger) plays under the script.
            options.Script.Inner ??= input.Source ?? mouse;
            input.Source = options.Script;
        }
        else
        {
            input.Source ??= mouse;
        }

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
                runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                runtime.Tick(frames == 0 ? 1.0 / 60.0 : Raylib.GetFrameTime());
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
            int w = Math.Max(1, (int)(screen.ViewportWidth * scale));
            int h = Math.Max(1, (int)(screen.ViewportHeight * scale));
            EnsureScaledTarget(w, h);
            Raylib.BeginTextureMode(scaledTarget);
            Raylib.ClearBackground(Color.Black);
            context.Set(0, 0, w, h);
            runtime.Render(context);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(8, 10, 18, 255));
            var source = new Rectangle(0, 0, w, -h);
            var dest = new Rectangle(screen.ViewportX, screen.ViewportY, screen.ViewportWidth, screen.ViewportHeight);
            Raylib.DrawTexturePro(scaledTarget.Texture, source, dest, Vector2.Zero, 0, Color.White);
        }
        else
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(8, 10, 18, 255));
            context.Set(screen.ViewportX, screen.ViewportY, screen.ViewportWidth, screen.ViewportHeight);
            Raylib.BeginScissorMode((int)screen.ViewportX, (int)screen.ViewportY, (int)MathF.Ceiling(screen.ViewportWidth), (int)MathF.Ceiling(screen.ViewportHeight));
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

        if (display.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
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
            string folder = options.ScreenshotFolder ?? runtime.Paths.PicturesDir;
            string name = "aerowyn-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".png";
            pendingShots.Add(Path.Combine(folder, name));
        }
    }

    void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        runtime.Display.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    void FitToMonitor(WindowPlacement placement)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorHeight = Raylib.GetMonitorHeight(monitor);
        int monitorWidth = Raylib.GetMonitorWidth(monitor);
        int height = placement.Height > 0 ? placement.Height : (int)(monitorHeight * 0.85f);
        if (height <= 0)
        {
            height = 960;
        }

        if (monitorHeight > 0)
        {
            height = Math.Min(height, monitorHeight);
        }

        int width = placement.Width > 0 ? placement.Width : (int)(height * 9f / 16f);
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
            bool ok = Raylib.ExportImage(image, full);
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
        if (options.PlacementPath is not null && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            var position = Raylib.GetWindowPosition();
            new WindowPlacement { X = (int)position.X, Y = (int)position.Y, Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() }.Save(options.PlacementPath);
        }

        if (hasScaledTarget)
        {
            Raylib.UnloadRenderTexture(scaledTarget);
        }

        Raylib.CloseWindow();
        IsWindowOpen = false;
    }
}
