/*
 * Checks that icon pictures are solid enough to be seen, first on drawn alpha patterns, then on
 * small files and last on the icons the real painter writes. IconOpacity.Problem judges one RGBA
 * buffer and gives null when it is fine, while IconOpacity.Problems reads a file and gives one
 * message for each fault. The file tests work in a temporary folder that is deleted even when an
 * assertion fails. The class belongs to the WindowedPrograms collection, so it does not run
 * alongside other tests of that collection.
 */
using System.Diagnostics;
using Brindlemark.Desktop.Icon;
using Raylib_cs;

namespace Brindlemark.Desktop.Tests;

[Collection(WindowedPrograms.Name)]
public sealed class IconOpacityTests
{
    private const int Side = 32;

    /// <summary>
    /// Each row holds a name for failure messages, the alpha of a pixel, and the words the verdict
    /// must contain, or null for a good icon. The outline row keeps only pixels whose neighbour
    /// three right and three down lies off the plate. The hole row clears just 13 pixels around
    /// (16, 16), so the mean stays high and only the centre can be blamed.
    /// </summary>
    public static readonly TheoryData<string, Func<int, int, byte>, string?> Alphas = new()
    {
        { "a filled plate with rounded corners", (x, y) => RoundedPlate(x, y) ? (byte)255 : (byte)0, null },
        { "outlines only, as a plate painted with its fills lost", (x, y) => RoundedPlate(x, y) && !RoundedPlate(x + 3, y + 3) ? (byte)255 : (byte)0, "mean alpha" },
        { "a filled plate at a tenth of its strength", (x, y) => RoundedPlate(x, y) ? (byte)25 : (byte)0, "mean alpha" },
        { "a filled plate with a hole in the middle", (x, y) => RoundedPlate(x, y) && Math.Abs(x - (Side / 2)) + Math.Abs(y - (Side / 2)) > 2 ? (byte)255 : (byte)0, "centre pixel" },
    };

    [Theory]
    [MemberData(nameof(Alphas))]
    public void An_icon_must_be_mostly_opaque_and_opaque_in_its_centre(string picture, Func<int, int, byte> alphaAt, string? problem)
    {
        var rgba = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // Only the fourth byte of each pixel is set, for example index 7 for pixel (1, 0).
                // Colour stays zero, so the verdict must come from alpha alone.
                rgba[(((y * Side) + x) * 4) + 3] = alphaAt(x, y);
            }
        }

        var found = IconOpacity.Problem(Side, Side, rgba);

        if (problem is null)
        {
            Assert.True(found is null, $"{picture}: {found}");
        }
        else
        {
            Assert.True(found?.Contains(problem, StringComparison.Ordinal) == true, $"{picture}: \"{found}\" does not name the {problem}");
        }
    }

    [Fact]
    public void Each_faint_image_inside_an_ico_or_icns_is_named_and_a_cut_file_is_told()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-icons-").FullName;
        try
        {
            var opaque = Png(folder, new Color(90, 74, 154, 255));
            var faint = Png(folder, new Color(90, 74, 154, 20));
            var ico = Path.Combine(folder, "game.ico");
            // The faint picture is second here and first in the icns below, so a check that looked
            // at one fixed entry would miss one of them.
            File.WriteAllBytes(ico, IconFiles.Ico([(16, opaque), (32, faint)]));
            var icns = Path.Combine(folder, "game.icns");
            File.WriteAllBytes(icns, IconFiles.Icns([("icp4", faint), ("ic07", opaque)]));
            var cut = Path.Combine(folder, "cut.ico");
            // The header and two entries take 6 + 32 = 38 bytes, so a cut at 40 leaves the
            // directory whole and the first image two bytes long.
            File.WriteAllBytes(cut, File.ReadAllBytes(ico)[..40]);

            // An alpha of 20 out of 255 is 0.078. Comparing the whole list also proves that the
            // opaque neighbour is not reported.
            Assert.Equal([$"{ico} (32 x 32): mean alpha 0.078, below 0.75: it would show as faint outlines"], IconOpacity.Problems(ico));
            Assert.Equal([$"{icns} (icp4): mean alpha 0.078, below 0.75: it would show as faint outlines"], IconOpacity.Problems(icns));
            Assert.Equal([$"{cut}: An icon image reaches past the end of its file."], IconOpacity.Problems(cut));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_painted_icon_files_are_opaque_plates_at_every_size()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-icons-").FullName;
        try
        {
            var (exitCode, output) = PaintIcons(folder);

            Assert.True(exitCode == 0, $"The icon painter ended with {exitCode}:\n{output}");
            // The painter's exit code is checked first, so that a failed run shows its own output
            // and not a complaint about missing files.
            var files = IconFiles.PngSizes.Select(size => Path.Combine(folder, $"{IconFiles.BaseName}-{size}.png"))
                .Append(Path.Combine(folder, $"{IconFiles.BaseName}.ico"))
                .Append(Path.Combine(folder, $"{IconFiles.BaseName}.icns"));
            Assert.Empty(files.SelectMany(IconOpacity.Problems));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The plate's square, its corners rounded by a quarter of the side.</summary>
    private static bool RoundedPlate(int x, int y)
    {
        // With a side of 32 the radius is 8. Pixel (0, 0) lies 7.5 past the straight part both
        // ways, and 112.5 exceeds 64, so it is outside. Pixel (0, 16) lies 7.5 past in x only, and
        // 56.25 keeps it inside.
        const float radius = Side / 4f;
        var dx = Math.Max(0f, Math.Abs(x + 0.5f - (Side / 2f)) - ((Side / 2f) - radius));
        var dy = Math.Max(0f, Math.Abs(y + 0.5f - (Side / 2f)) - ((Side / 2f) - radius));
        return x < Side && y < Side && (dx * dx) + (dy * dy) <= radius * radius;
    }

    private static byte[] Png(string folder, Color colour)
    {
        // The file is named by alpha alone, so two colours of equal alpha in one folder would
        // share a path.
        var path = Path.Combine(folder, $"plate-{colour.A}.png");
        var image = Raylib.GenImageColor(Side, Side, colour);
        Assert.True(Raylib.ExportImage(image, path));
        Raylib.UnloadImage(image);
        return File.ReadAllBytes(path);
    }

    /// <summary>Runs the release packaging's icon painter, under Xvfb when there is no display.</summary>
    private static (int exitCode, string output) PaintIcons(string folder)
    {
        // Tests run from a build output folder, so this climbs until it meets the solution file.
        // The painter's relative path needs that folder as its working directory.
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repo.FullName, "Brindlemark.slnx")))
        {
            repo = repo.Parent ?? throw new InvalidOperationException($"No Brindlemark.slnx above {AppContext.BaseDirectory}.");
        }

        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = repo.FullName };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = "xvfb-run";
            // The dotnet host goes last among the wrapper's arguments, so the run arguments added
            // below form the same command with or without a display.
            foreach (var part in new[] { "-a", "-s", "-screen 0 640x480x24", dotnet })
            {
                start.ArgumentList.Add(part);
            }
        }
        else
        {
            start.FileName = dotnet;
        }

        foreach (var arg in new[] { "run", "tools/icon/write-icons.cs", folder })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both pipes are drained while the program runs. If they were read only after the wait, a
        // full pipe would block the painter and the wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // The whole process tree is ended, because the painter runs as a child of dotnet and
            // perhaps of xvfb-run.
            process.Kill(true);
            Assert.Fail("The icon painter did not finish within three minutes.");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
