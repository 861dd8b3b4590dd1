/*
 * Checks ElfFunctionTable against the Linux raylib library in the test output folder: the names it
 * must find, and the input it must answer with null. Both tests read that library, so it has to be
 * there on whatever system they run.
 */
using CrudeTower.Desktop.Native;

namespace CrudeTower.Tests.Desktop.Native;

public sealed class ElfFunctionTableTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_names_its_exported_and_its_inner_functions()
    {
        Assert.True(File.Exists(Raylib), Raylib);

        var table = ElfFunctionTable.Read(Raylib)!;

        // Exported, and inner ones the mouse hook needs: each at a distinct place.
        string[] wanted = ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "MouseButtonCallback", "MouseCursorPosCallback", "CursorEnterCallback", "MouseScrollCallback"];
        Assert.All(wanted, name => Assert.True(table.ContainsKey(name), name));
        // Equal values for two names would mean that a lookup had mixed up two functions.
        Assert.Equal(wanted.Length, wanted.Select(n => table[n]).Distinct().Count());
        Assert.False(table.ContainsKey("NoSuchFunction"));
    }

    [Fact]
    public void What_is_not_a_whole_elf_file_reads_as_null()
    {
        var image = File.ReadAllBytes(Raylib);

        Assert.Null(ElfFunctionTable.Parse("not a library"u8));
        // 0x40 bytes is just the header of a 64-bit ELF file, with nothing it points to.
        Assert.Null(ElfFunctionTable.Parse(image.AsSpan(0, 0x40)));
        var other = image.ToArray();
        other[4] = 1; // a 32-bit file
        Assert.Null(ElfFunctionTable.Parse(other));
    }
}
