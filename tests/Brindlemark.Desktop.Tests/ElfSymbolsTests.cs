/*
 * Checks ElfSymbols.Find against the raylib library that lies beside the tests, as shipped, with
 * its full symbol table hidden, and cut short. The altered copies go to temp files, so the library
 * itself is only read. Unknown names and a missing table give fewer or no entries, while a
 * truncated file throws.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Brindlemark.Desktop.Hosting;

namespace Brindlemark.Desktop.Tests;

public sealed class ElfSymbolsTests
{
    private static readonly string raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_names_its_hidden_glfw_functions_where_they_lie_once_loaded()
    {
        // A name the library lacks is left out of the result and does not throw.
        var symbols = ElfSymbols.Find(raylib, ["InitWindow", "IsMouseButtonPressed", "glfwSetMouseButtonCallback", "glfwSetScrollCallback", "noSuchFunction"]);

        Assert.Equal(["InitWindow", "IsMouseButtonPressed", "glfwSetMouseButtonCallback", "glfwSetScrollCallback"], symbols.Keys.Order(StringComparer.Ordinal));
        var library = NativeLibrary.Load(raylib);
        // Loaded address minus file value is how far the library moved. Both exports must give the
        // same distance, or the values read are wrong; the glfw names are not exported, so only
        // their presence is checked.
        var initWindowMoved = NativeLibrary.GetExport(library, "InitWindow") - (nint)symbols["InitWindow"];
        var pressedMoved = NativeLibrary.GetExport(library, "IsMouseButtonPressed") - (nint)symbols["IsMouseButtonPressed"];
        Assert.Equal(initWindowMoved, pressedMoved);
    }

    [Fact]
    public void A_stripped_library_names_nothing()
    {
        var stripped = Path.GetTempFileName();
        try
        {
            var bytes = File.ReadAllBytes(raylib);
            // Its full symbol table turned into plain data, as stripping leaves only the exported names.
            var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(0x28));
            var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(0x3C));
            for (var index = 0; index < sectionCount; index++)
            {
                // The type lies 4 bytes into each 64-byte section header, so header 3 has it at
                // sectionsAt + 196. The span is a view, so writing to it changes bytes.
                var type = bytes.AsSpan(sectionsAt + (index * 64) + 4, 4);
                if (BinaryPrimitives.ReadUInt32LittleEndian(type) == 2)
                {
                    BinaryPrimitives.WriteUInt32LittleEndian(type, 1);
                }
            }

            File.WriteAllBytes(stripped, bytes);

            Assert.Empty(ElfSymbols.Find(stripped, ["InitWindow", "glfwSetMouseButtonCallback"]));
        }
        finally
        {
            File.Delete(stripped);
        }
    }

    /// <summary>
    /// An empty file, one that ends at byte 40 (0x28), just where the section table's offset would
    /// begin, and one with a whole header but a lost remainder.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(100_000)]
    public void A_file_cut_short_is_refused_as_damaged(int keptBytes)
    {
        var damaged = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(damaged, File.ReadAllBytes(raylib)[..keptBytes]);

            Assert.Throws<InvalidDataException>(() => ElfSymbols.Find(damaged, ["glfwSetScrollCallback"]));
        }
        finally
        {
            File.Delete(damaged);
        }
    }
}
