using System.Diagnostics;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Settings;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Desktop.Tests;

[Collection(WindowedPrograms.Name)]
public sealed class WindowClickTests
{
    // Starts the game on a private virtual display, waits for its first frame, clicks the language switch
    // and then the guest button (their centres in the design frame, origin bottom-left, letterboxed
    // into the window) with the mouse as given, presses f11 as given and waits for the run to end by
    // its frame limit.
    private const string ClickScript = """
        set -u
        dotnet=$1 program=$2 data=$3 click=$4 key=$5
        for tool in xdotool xprop; do
          command -v "$tool" >/dev/null || { echo "$tool is missing: scripts/setup.sh installs it."; exit 3; }
        done
        "$dotnet" "$program" --scene menu --data-dir "$data" --frames 600 &
        game=$!
        window=$(timeout 90 xdotool search --sync --onlyvisible --pid "$game" | head -n 1)
        if [ -z "$window" ]; then echo "The game's window did not show."; kill "$game"; exit 3; fi
        # The window gets its icon right after its first frame: from then on the game reads the mouse.
        waited=0
        until xprop -id "$window" -len 4 _NET_WM_ICON | grep -q ' = '; do
          waited=$((waited + 1))
          if [ "$waited" -gt 900 ]; then echo "The game showed no frame."; kill "$game"; exit 3; fi
          sleep 0.1
        done
        eval "$(xdotool getwindowgeometry --shell "$window")"
        at() {
          awk -v w="$WIDTH" -v h="$HEIGHT" -v x="$1" -v y="$2" 'BEGIN {
            s = w / 600; if (h / 1200 < s) s = h / 1200
            printf "%d %d", (w - 600 * s) / 2 + x * s, (h - 1200 * s) / 2 + (1200 - y) * s }'
        }
        xdotool mousemove --window "$window" $(at 300 270) $click
        xdotool mousemove --window "$window" $(at 300 440) $click
        xdotool $key
        wait "$game"
        """;

    [Theory]
    [InlineData("click 1", "key --delay 0 F11")]
    [InlineData("mousedown 1 sleep 0.1 mouseup 1", "keydown F11 sleep 0.1 keyup F11")]
    public void A_click_presses_the_button_under_it_once_and_f11_switches_fullscreen(string click, string key)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-click-").FullName;
        try
        {
            var (exitCode, output) = RunUnderVirtualDisplay(folder, click, key);

            Assert.True(exitCode == 0, $"The run ended with {exitCode}:\n{output}");
            // The guest button started the game: the lobby is open.
            Assert.Contains("\"scene\":\"01.Lobby\"", output, StringComparison.Ordinal);
            // The language switch went one step on, from English to Korean, not two.
            var store = new FileSaveStore(folder);
            Assert.Equal(1, store.LoadInt(SaveKeys.lang));
            Assert.True(store.LoadBool(GameSettings.fullscreenKey), "f11 did not switch to fullscreen.");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static (int exitCode, string output) RunUnderVirtualDisplay(string dataFolder, string click, string key)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string[] arguments =
        [
            "-a", "-s", "-screen 0 1280x1280x24", "bash", "-c", ClickScript, "click",
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Brindlemark.Desktop.dll"), dataFolder, click, key,
        ];
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Without xvfb-run this fails naming it; scripts/setup.sh installs it.
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(true);
            Assert.Fail("The run did not finish within three minutes.");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
