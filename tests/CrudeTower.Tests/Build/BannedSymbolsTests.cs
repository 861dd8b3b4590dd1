using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game;

namespace CrudeTower.Tests.Build;

/// <summary>
/// The banned list keeps the wall clock, files, the network and System.Random out of the engine and
/// game. The analyzer enforces it at build time; these tests check that the list means what it says
/// and that the built assemblies bear it out, so a typo in an entry or a project that lost the
/// analyzer is caught.
/// </summary>
public sealed class BannedSymbolsTests
{
    public static TheoryData<Assembly> Checked => new(typeof(GameHost).Assembly, typeof(GameEntry).Assembly);

    [Fact]
    public void Every_entry_names_an_api_of_the_framework()
    {
        var list = BannedApi.ReadList();

        Assert.Contains(list, api => api.Id == "P:System.DateTime.Now");
        Assert.Empty(list.Where(api => !api.NamesSomething).Select(api => api.Id));
    }

    [Theory]
    [InlineData("P:System.DateTime.Nwo")]
    [InlineData("T:System.IO.Flie")]
    [InlineData("M:System.Threading.Thread.Sleep(System.Int64)")]
    [InlineData("N:System.Net.Sokets")]
    [InlineData("System.Random")]
    public void An_entry_with_a_typo_names_nothing(string id) => Assert.False(BannedApi.Resolve(id).NamesSomething);

    [Theory]
    [MemberData(nameof(Checked))]
    public void The_built_assembly_refers_to_no_banned_api(Assembly assembly)
    {
        var list = BannedApi.ReadList();

        var banned = References(assembly)
            .Where(r => list.Any(api => r.Member is { } m ? api.Covers(m) : api.Covers(r.Type!)))
            .Select(r => r.Member is { } m ? $"{m.DeclaringType}.{m.Name}" : r.Type!.FullName)
            .Distinct();

        Assert.Empty(banned);
    }

    /// <summary>Every type and member the assembly's metadata refers to outside itself, resolved by the runtime.</summary>
    private static List<(Type? Type, MemberInfo? Member)> References(Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var metadata = pe.GetMetadataReader();
        var module = assembly.ManifestModule;
        var found = new List<(Type?, MemberInfo?)>();
        foreach (var handle in metadata.TypeReferences)
            found.Add((module.ResolveType(MetadataTokens.GetToken(handle)), null));
        foreach (var handle in metadata.MemberReferences)
        {
            try
            {
                found.Add((null, module.ResolveMember(MetadataTokens.GetToken(handle))));
            }
            catch (ArgumentException)
            {
                // A member of a generic type closed over the caller's own type parameters; no banned API is generic.
            }
        }

        Assert.NotEmpty(found);
        return found;
    }
}
