using Brindlemark.Desktop.Audio;
using Brindlemark.Game.Settings;
using Brindlemark.Platform;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Puts the player's settings into effect on the window and the sound: the volumes, fullscreen (also
/// switched by f11), vertical sync, and the window's place and size from the last run, which is
/// remembered again when the window closes.
/// </summary>
public sealed class WindowSettings(Engine engine, AudioPlayer audio, WindowInput input)
{
    private int appliedVersion = -1;
    private bool isFullscreen;
    private bool? isVsync;

    private GameSettings settings => GameSettings.Of(engine);

    /// <summary>Right after the window opened: back where it was, if that is still on a monitor.</summary>
    public void Restore()
    {
        if (settings.window is { } placed && FitsOnAMonitor(placed))
        {
            Raylib.SetWindowSize(placed.width, placed.height);
            Raylib.SetWindowPosition(placed.x, placed.y);
        }

        Apply();
    }

    /// <summary>Once a displayed frame.</summary>
    public void Update()
    {
        for (var presses = input.TakeFullscreenPresses(); presses > 0; presses--)
        {
            settings.SetFullscreen(!settings.fullscreen);
        }

        if (appliedVersion != settings.version)
        {
            Apply();
        }
    }

    /// <summary>As the window closes: its place and size, unless it is fullscreen, when they changed.</summary>
    public void Remember()
    {
        if (isFullscreen)
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        var placement = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (settings.window != placement)
        {
            settings.RememberWindow(placement);
        }
    }

    private static bool FitsOnAMonitor(WindowPlacement placed)
    {
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            var width = Raylib.GetMonitorWidth(monitor);
            var height = Raylib.GetMonitorHeight(monitor);
            var inside = placed.x >= origin.X && placed.y >= origin.Y && placed.x < origin.X + width && placed.y < origin.Y + height;
            if (inside && placed.width <= width && placed.height <= height)
            {
                return true;
            }
        }

        return false;
    }

    private void Apply()
    {
        var current = settings;
        appliedVersion = current.version;
        audio.effectsVolume = VolumeCurve.Gain(current.effectsVolume, GameSettings.volumeSteps);
        audio.musicVolume = VolumeCurve.Gain(current.musicVolume, GameSettings.volumeSteps);
        if (current.fullscreen != isFullscreen)
        {
            // Borderless at the monitor's own resolution: the portrait picture is letterboxed, and
            // switching back and forth does not change the monitor's mode.
            Raylib.ToggleBorderlessWindowed();
            isFullscreen = current.fullscreen;
        }

        if (current.vsync != isVsync)
        {
            if (current.vsync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }

            isVsync = current.vsync;
        }
    }
}
