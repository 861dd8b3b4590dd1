using System.Runtime.InteropServices;
using Raylib_cs;

namespace CrudeTower.Desktop.Native;

/// <summary>
/// Finds functions inside the loaded raylib library that it does not export (its window system's
/// own calls and callbacks), by reading the library file's symbol table. The file is checked
/// against the loaded image: two exported functions must sit where the table puts them.
/// </summary>
internal static unsafe class RaylibImage
{
    private static readonly string[] Anchors = ["InitWindow", "CloseWindow"];

    /// <summary>The addresses of <paramref name="names"/> in this process; null with the reason when one cannot be found.</summary>
    public static IReadOnlyDictionary<string, IntPtr>? Locate(IReadOnlyList<string> names, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            reason = "only read on Linux";
            return null;
        }
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
        {
            reason = "the raylib library is not loaded";
            return null;
        }

        var anchor = NativeLibrary.GetExport(library, Anchors[0]);
        if (FileOf(anchor) is not { } path)
        {
            reason = "the raylib library file cannot be found";
            return null;
        }
        var table = ElfFunctionTable.Read(path);
        if (table == null || !Anchors.All(table.ContainsKey))
        {
            reason = $"'{path}' has no symbol table";
            return null;
        }

        var loadBase = anchor - (nint)table[Anchors[0]];
        if (Anchors.Any(a => NativeLibrary.GetExport(library, a) != loadBase + (nint)table[a]))
        {
            reason = $"'{path}' does not match the loaded library";
            return null;
        }

        var found = new Dictionary<string, IntPtr>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (!table.TryGetValue(name, out var offset))
            {
                reason = $"'{path}' has no function {name}";
                return null;
            }
            found[name] = loadBase + (nint)offset;
        }
        return found;
    }

    private static string? FileOf(IntPtr address)
    {
        foreach (var name in new[] { "libc.so.6", "libdl.so.2" })
        {
            if (!NativeLibrary.TryLoad(name, out var libc) || !NativeLibrary.TryGetExport(libc, "dladdr", out var dladdr))
                continue;
            DlInfo info;
            var ok = ((delegate* unmanaged[Cdecl]<IntPtr, DlInfo*, int>)dladdr)(address, &info);
            return ok != 0 && info.FileName != IntPtr.Zero ? Marshal.PtrToStringUTF8(info.FileName) : null;
        }
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}
