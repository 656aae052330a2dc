using Raylib_cs;

namespace Brindlemark.Desktop.Icon;

/// <summary>
/// Whether icon files show the game's picture: menus and task bars draw a mostly transparent icon
/// as faint outlines, so the plate must cover most of each image and its centre must be opaque.
/// </summary>
public static class IconOpacity
{
    /// <summary>The plate with its rounded corners covers about nine tenths of the square.</summary>
    public const float LeastMeanAlpha = 0.75f;

    public const int LeastCentreAlpha = 250;

    /// <summary>What is wrong with each image of a .png, .ico or .icns file, one line each; empty when all are fine.</summary>
    public static List<string> Problems(string path)
    {
        List<(string name, byte[] png)> images;
        try
        {
            var file = File.ReadAllBytes(path);
            images = Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".ico" => IconFiles.ReadIco(file).Select(image => ($"{image.size} x {image.size}", image.png)).ToList(),
                ".icns" => IconFiles.ReadIcns(file).Select(image => (image.type, image.png)).ToList(),
                _ => [("image", file)],
            };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return [$"{path}: {failure.Message}"];
        }

        var problems = new List<string>();
        if (images.Count == 0)
        {
            problems.Add($"{path}: holds no image");
        }

        foreach (var (name, png) in images)
        {
            if (PngProblem(png) is { } problem)
            {
                problems.Add($"{path} ({name}): {problem}");
            }
        }

        return problems;
    }

    /// <summary>What is wrong with straight RGBA pixels, row by row; null when they are fine.</summary>
    public static string? Problem(int width, int height, ReadOnlySpan<byte> rgba)
    {
        long alphaSum = 0;
        for (var i = 3; i < rgba.Length; i += 4)
        {
            alphaSum += rgba[i];
        }

        var meanAlpha = alphaSum / (255f * width * height);
        var centreAlpha = rgba[(((height / 2 * width) + (width / 2)) * 4) + 3];
        if (meanAlpha < LeastMeanAlpha)
        {
            return $"mean alpha {meanAlpha:0.000}, below {LeastMeanAlpha}: it would show as faint outlines";
        }

        return centreAlpha < LeastCentreAlpha ? $"centre pixel's alpha {centreAlpha} of 255: its middle is see-through" : null;
    }

    private static unsafe string? PngProblem(byte[] png)
    {
        byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G'];
        if (!png.AsSpan().StartsWith(signature))
        {
            return "not a PNG image";
        }

        var image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Width <= 0 || image.Height <= 0)
        {
            return "a PNG that cannot be read";
        }

        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return Problem(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
