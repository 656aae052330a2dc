/*
 * Checks the bytes that IconFiles writes for the two icon containers, then reads them back. Each
 * test packs the same two tiny payloads, walks the header and entries by hand with the byte order
 * that container uses, and only then calls the matching reader. A mistake shared by writer and
 * reader is therefore still caught by the hand walk.
 */
using System.Buffers.Binary;
using System.Text;
using Brindlemark.Desktop.Icon;

namespace Brindlemark.Desktop.Tests;

public sealed class IconFilesTests
{
    /// <summary>
    /// Not real pictures: four PNG signature bytes and a filler. The lengths differ (5 and 7), so
    /// swapped entries or a wrong length show up.
    /// </summary>
    private static readonly byte[] small = [0x89, (byte)'P', (byte)'N', (byte)'G', 1];
    private static readonly byte[] large = [0x89, (byte)'P', (byte)'N', (byte)'G', 2, 2, 2];

    [Fact]
    public void An_ico_names_each_size_and_points_at_its_png()
    {
        var ico = IconFiles.Ico([(16, small), (256, large)]);

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // The second entry's 0 × 0 is how the format writes 256.
        Assert.Equal((16, 16, 0, 0), (ico[6], ico[7], ico[22], ico[23]));
        // Directory entries are 16 bytes each after a 6-byte header, so they start at 6 and 22.
        foreach (var (entry, png) in new[] { (6, small), (22, large) })
        {
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(entry + 8));
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(entry + 12));
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(entry + 6)));
            Assert.Equal(png, ico.AsSpan(offset, length).ToArray());
        }

        // Here 6 + 32 + 5 + 7 = 50 bytes, so no padding may stand between or after the images.
        Assert.Equal(6 + 32 + small.Length + large.Length, ico.Length);
        Assert.Equal([(16, small), (256, large)], IconFiles.ReadIco(ico).Select(image => (image.size, image.png)));
    }

    [Fact]
    public void An_icns_chains_typed_entries_with_big_endian_lengths()
    {
        var icns = IconFiles.Icns([("icp4", small), ("ic10", large)]);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var offset = 8;
        foreach (var (type, png) in new[] { ("icp4", small), ("ic10", large) })
        {
            Assert.Equal(type, Encoding.ASCII.GetString(icns, offset, 4));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(offset + 4));
            Assert.Equal(png, icns.AsSpan(offset + 8, length - 8).ToArray());
            // An entry's length counts its own 8-byte head, so the steps go 8, 21, 36, and 36 must
            // be the file's end.
            offset += length;
        }

        Assert.Equal(icns.Length, offset);
        Assert.Equal([("icp4", small), ("ic10", large)], IconFiles.ReadIcns(icns).Select(image => (image.type, image.png)));
    }
}
