/*
 * Checks ElfSymbols.ReadFunctions, which looks up function names in an ELF library and returns
 * their offsets by name. The tests read the real libraylib.so for found and missing names, and
 * altered copies of its bytes or plain text for files that must be refused.
 */
using Engine.Desktop;

namespace Game.Desktop.Tests;

public sealed class ElfSymbolsTests
{
    /// <summary>The library beside the tests: at the top in a build for this machine's runtime (Release), else under runtimes/.</summary>
    private static string ShippedLibrary
    {
        get
        {
            string top = Path.Combine(AppContext.BaseDirectory, "libraylib.so");
            return File.Exists(top) ? top : Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        }
    }

    [Fact]
    public void The_shipped_library_lists_every_function_the_input_hook_needs_at_distinct_offsets()
    {
        var offsets = ElfSymbols.ReadFunctions(ShippedLibrary, GlfwInputHook.Functions);

        // Both sides are sorted, so only the set of names matters, not the order in which they
        // were found.
        Assert.Equal(GlfwInputHook.Functions.Order(), offsets.Keys.Order());
        Assert.Equal(GlfwInputHook.Functions.Length, offsets.Values.Distinct().Count());
        Assert.DoesNotContain(0UL, offsets.Values);
    }

    [Fact]
    public void A_name_the_library_lacks_is_left_out()
    {
        var offsets = ElfSymbols.ReadFunctions(ShippedLibrary, ["InitWindow", "NoSuchFunctionAnywhere"]);
        Assert.Equal(["InitWindow"], offsets.Keys);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut")]
    [InlineData("32-bit")]
    public void A_file_that_is_no_64_bit_library_or_is_cut_short_is_refused(string kind)
    {
        var library = File.ReadAllBytes(ShippedLibrary);
        // "cut" keeps the first 4096 bytes, so the header survives but later data is gone. The
        // last case changes only the byte at index 4, the ELF class, to 1, which marks a 32-bit
        // file.
        byte[] bytes = kind switch
        {
            "text" => "not a library at all, but long enough to hold an ELF header of 64 bytes......"u8.ToArray(),
            "cut" => library[..4096],
            _ => [.. library[..4], 1, .. library[5..]],
        };
        string path = Path.Combine(Path.GetTempPath(), $"elf-{Guid.NewGuid():N}.so");
        File.WriteAllBytes(path, bytes);
        try
        {
            Assert.Throws<InvalidDataException>(() => ElfSymbols.ReadFunctions(path, GlfwInputHook.Functions));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
