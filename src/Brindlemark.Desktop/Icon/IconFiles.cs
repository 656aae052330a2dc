using System.Buffers.Binary;
using Raylib_cs;

namespace Brindlemark.Desktop.Icon;

/// <summary>
/// Writes the game's icon for the release archives: a PNG per size (the Linux menu entry's icons),
/// an ICO for Windows and an ICNS for macOS, both holding PNG images; and reads the images back out.
/// </summary>
public static class IconFiles
{
    public const string BaseName = "brindlemark";

    /// <summary>Sizes written as PNG files, brindlemark-SIZE.png.</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    private static readonly int[] icoSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>ICNS entry types by image size: the retina (@2x) types share a size with a plain one.</summary>
    private static readonly (string type, int size)[] icnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64),
        ("ic07", 128), ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>Paints every size in a hidden window and writes the files into <paramref name="folder"/>.</summary>
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Brindlemark icon");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open a window to paint the icon in. Is there a display (DISPLAY)? Try xvfb-run.");
        }

        var pngs = new Dictionary<int, byte[]>();
        try
        {
            foreach (var size in PngSizes)
            {
                var path = Path.Combine(folder, $"{BaseName}-{size}.png");
                var image = GameIcon.Render(size);
                var written = Raylib.ExportImage(image, path);
                Raylib.UnloadImage(image);
                if (!written)
                {
                    throw new IOException($"Could not write {path}.");
                }

                pngs[size] = File.ReadAllBytes(path);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        File.WriteAllBytes(Path.Combine(folder, $"{BaseName}.ico"), Ico(icoSizes.Select(size => (size, pngs[size])).ToList()));
        File.WriteAllBytes(Path.Combine(folder, $"{BaseName}.icns"), Icns(icnsEntries.Select(entry => (entry.type, pngs[entry.size])).ToList()));
    }

    /// <summary>An ICO file whose images are PNGs (read by Windows Vista and later), square sizes up to 256.</summary>
    public static byte[] Ico(IReadOnlyList<(int size, byte[] png)> images)
    {
        const int headerLength = 6;
        const int entryLength = 16;
        var file = new byte[headerLength + (entryLength * images.Count) + images.Sum(image => image.png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = headerLength + (entryLength * images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var entry = span[(headerLength + (entryLength * i))..];
            // 0 stands for 256, the largest size the format can name.
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return file;
    }

    /// <summary>An ICNS file: big-endian lengths, each entry a four-letter type and a PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string type, byte[] png)> images)
    {
        const int headerLength = 8;
        var file = new byte[headerLength + images.Sum(image => headerLength + image.png.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        var offset = headerLength;
        foreach (var (type, png) in images)
        {
            for (var i = 0; i < 4; i++)
            {
                span[offset + i] = (byte)type[i];
            }

            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(headerLength + png.Length));
            png.CopyTo(span[(offset + headerLength)..]);
            offset += headerLength + png.Length;
        }

        return file;
    }

    /// <summary>The images of an ICO file, each with its size (256 for the format's 0).</summary>
    public static List<(int size, byte[] png)> ReadIco(byte[] file)
    {
        const int headerLength = 6;
        const int entryLength = 16;
        var span = file.AsSpan();
        if (file.Length < headerLength || BinaryPrimitives.ReadUInt16LittleEndian(span[2..]) != 1)
        {
            throw new InvalidDataException("Not an ICO file.");
        }

        var count = BinaryPrimitives.ReadUInt16LittleEndian(span[4..]);
        var images = new List<(int size, byte[] png)>();
        for (var i = 0; i < count; i++)
        {
            var at = headerLength + (entryLength * i);
            if (at + entryLength > file.Length)
            {
                throw new InvalidDataException("The ICO file is cut short.");
            }

            var entry = span[at..];
            images.Add((entry[0] == 0 ? 256 : entry[0], Slice(file, BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]))));
        }

        return images;
    }

    /// <summary>The images of an ICNS file, each with its entry type.</summary>
    public static List<(string type, byte[] png)> ReadIcns(byte[] file)
    {
        const int headerLength = 8;
        var span = file.AsSpan();
        if (file.Length < headerLength || !span.StartsWith("icns"u8))
        {
            throw new InvalidDataException("Not an ICNS file.");
        }

        var images = new List<(string type, byte[] png)>();
        var end = Math.Min(file.Length, BinaryPrimitives.ReadUInt32BigEndian(span[4..]));
        for (long offset = headerLength; offset < end;)
        {
            if (offset + headerLength > end)
            {
                throw new InvalidDataException("The ICNS file is cut short.");
            }

            var type = System.Text.Encoding.ASCII.GetString(file, (int)offset, 4);
            var length = BinaryPrimitives.ReadUInt32BigEndian(span[(int)(offset + 4)..]);
            if (length < headerLength)
            {
                throw new InvalidDataException($"The ICNS entry {type} has a length of {length}.");
            }

            images.Add((type, Slice(file, offset + headerLength, length - headerLength)));
            offset += length;
        }

        return images;
    }

    private static byte[] Slice(byte[] file, long offset, long length) =>
        offset + length <= file.Length ? file[(int)offset..(int)(offset + length)] : throw new InvalidDataException("An icon image reaches past the end of its file.");
}
