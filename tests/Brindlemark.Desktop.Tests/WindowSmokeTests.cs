namespace Brindlemark.Desktop.Tests;

[Collection(WindowedPrograms.Name)]
public sealed class WindowSmokeTests
{
    [Fact]
    public void The_gallery_opens_in_a_window_and_its_screenshot_shows_a_picture()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-smoke-").FullName;
        var screenshot = Path.Combine(folder, "gallery.png");
        try
        {
            // A data folder of its own keeps the test away from the user's progress.
            var (exitCode, output) = RunProgram("--scene", "gallery", "--frames", "30", "--screenshot", screenshot, "--data-dir", folder);

            Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{output}");
            Assert.Contains("\"scene\":\"gallery\",\"frames\":30", output, StringComparison.Ordinal);
            Assert.DoesNotContain("fall back", output, StringComparison.Ordinal);
            Assert.True(File.Exists(screenshot), "No screenshot was written.");
            var png = PngPixels.Read(screenshot);
            // Drawn at the window's own pixels: the first window takes 85 % of the 1280-pixel screen's height.
            Assert.Equal((544, 1088), (png.width, png.height));
            var counts = new Dictionary<uint, int>();
            foreach (var pixel in png.pixels)
            {
                counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
            }

            // A drawn gallery has many colours and no single colour covering almost everything.
            Assert.True(counts.Count > 200, $"Only {counts.Count} distinct colours: the picture looks blank.");
            Assert.True(counts.Values.Max() < png.pixels.Length * 0.9, "One colour covers nearly the whole picture.");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_very_first_frame_of_the_boot_screen_already_shows_its_title()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-smoke-").FullName;
        var screenshot = Path.Combine(folder, "boot.png");
        try
        {
            // Its glyphs are rasterised while the window opens, and must be in the texture that frame draws from.
            var (exitCode, output) = RunProgram("--frames", "1", "--screenshot", screenshot, "--data-dir", folder);

            Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{output}");
            var png = PngPixels.Read(screenshot);
            // The title's band: 90 design units about y = 500 of 1200, y down.
            var scale = png.height / 1200.0;
            var titleColoured = 0;
            for (var y = (int)(655 * scale); y < (int)(745 * scale); y++)
            {
                for (var x = 0; x < png.width; x++)
                {
                    var pixel = png.pixels[(y * png.width) + x];
                    if ((pixel >> 16) > 200 && ((pixel >> 8) & 0xFF) > 160 && (pixel & 0xFF) < 160)
                    {
                        titleColoured++;
                    }
                }
            }

            Assert.True(titleColoured > 1000 * scale * scale / 1.44, $"Only {titleColoured} pixels of the title's colour where \"Brindlemark\" stands.");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static (int exitCode, string output) RunProgram(params string[] args)
    {
        var (exitCode, output, errors) = GameProcess.Run(args, true);
        return (exitCode, output + errors);
    }
}
