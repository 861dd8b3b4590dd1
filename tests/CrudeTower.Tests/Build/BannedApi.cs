/*
 * Turns documentation-style IDs into reflection objects and tests whether a type or member falls
 * under them. ReadList sends each line's ID to Resolve, which branches on the prefix letter and
 * looks types up in a list loaded once from the framework's folder; FindMembers then narrows a
 * type to the named member. A failed lookup gives an entry that names nothing rather than an
 * exception, and NamesSomething reports it. Covers compares what Resolve found with a reference
 * taken from an assembly.
 */
using System.Reflection;

namespace CrudeTower.Tests.Build;

/// <summary>
/// One entry of BannedSymbols.txt resolved against the running framework: a namespace, a type, or
/// the methods behind a member (a property's accessors, an event's add and remove). An entry that
/// names nothing resolves to nothing.
/// </summary>
internal sealed record BannedApi(string Id, string? Namespace, Type? Type, IReadOnlyList<MemberInfo> Members)
{
    /// <summary>
    /// DeclaredOnly means a member is found just under the type that declares it, not under a type
    /// that inherits it.
    /// </summary>
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Loading the framework's assemblies is slow, so it happens on first use and the result is
    /// shared by all entries.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Type>> FrameworkTypes = new(LoadFrameworkTypes);

    public bool NamesSomething => Namespace != null || Type != null || Members.Count > 0;

    /// <summary>The entries of the list copied beside the tests, comments and descriptions left out.</summary>
    public static IReadOnlyList<BannedApi> ReadList() =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "BannedSymbols.txt"))
            .Select(line => line.Split("//", 2)[0].Split(';', 2)[0].Trim())
            .Where(id => id.Length > 0)
            .Select(Resolve)
            .ToList();

    /// <summary>Whether a member or type the engine or game refers to falls under this entry.</summary>
    public bool Covers(Type type) => type == Type || (Namespace != null && type.Namespace == Namespace);

    /// <summary>
    /// A ban on the declaring type or its namespace covers the member too. Otherwise module and
    /// token are compared, not the MemberInfo objects, whose equality can also depend on the type
    /// they were reached through; a token is unique only within its module, so both are needed.
    /// </summary>
    public bool Covers(MemberInfo member) =>
        (member.DeclaringType is { } owner && Covers(owner))
        || Members.Any(m => m.Module == member.Module && m.MetadataToken == member.MetadataToken);

    public static BannedApi Resolve(string id)
    {
        // An ID without a colon in second place gets '?' and resolves to nothing: "System.Random"
        // has 'y' there.
        var kind = id.Length > 2 && id[1] == ':' ? id[0] : '?';
        var name = id.Length > 2 ? id[2..] : "";
        switch (kind)
        {
            case 'N':
                // The match is exact, so "N:System.Net" does not take in System.Net.Sockets.
                return new(id, FrameworkTypes.Value.Any(t => t.Namespace == name) ? name : null, null, []);
            case 'T':
                return new(id, null, FindType(name), []);
            case 'P' or 'F' or 'E' or 'M':
                // "System.Threading.Thread.Sleep(System.Int32)" gives the parameters
                // "System.Int32", the path "System.Threading.Thread.Sleep", then the owner
                // "System.Threading.Thread" and the name "Sleep". The parameters are cut off
                // before the last dot is sought, because they contain dots themselves.
                var parameters = name.IndexOf('(') is var open and >= 0 ? name[(open + 1)..^1] : null;
                var path = parameters == null ? name : name[..name.IndexOf('(')];
                var dot = path.LastIndexOf('.');
                var owner = dot > 0 ? FindType(path[..dot]) : null;
                return new(id, null, null, owner == null ? [] : FindMembers(owner, kind, path[(dot + 1)..], parameters));
            default:
                return new(id, null, null, []);
        }
    }

    private static List<MemberInfo> FindMembers(Type owner, char kind, string name, string? parameters)
    {
        var found = new List<MemberInfo>();
        switch (kind)
        {
            case 'P':
                if (owner.GetProperty(name, Everything) is { } property)
                    found.AddRange(property.GetAccessors(nonPublic: true));
                break;
            case 'F':
                if (owner.GetField(name, Everything) is { } field)
                    found.Add(field);
                break;
            case 'E':
                if (owner.GetEvent(name, Everything) is { } e)
                    found.AddRange(new MemberInfo?[] { e.AddMethod, e.RemoveMethod }.OfType<MemberInfo>());
                break;
            default:
                // No parentheses means no parameters, not every overload: "M:System.Guid.NewGuid"
                // matches only a method that takes none.
                var wanted = parameters ?? "";
                IEnumerable<MethodBase> methods = name == "#ctor" ? owner.GetConstructors(Everything) : owner.GetMethods(Everything).Where(m => m.Name == name);
                found.AddRange(methods.Where(m => string.Join(",", m.GetParameters().Select(p => DocumentationName(p.ParameterType))) == wanted));
                break;
        }

        return found;
    }

    /// <summary>A parameter type as documentation IDs write it: "System.Int32", "System.Byte[]", "System.Func{System.String}".</summary>
    private static string DocumentationName(Type type) =>
        type.IsByRef ? DocumentationName(type.GetElementType()!) + "@"
        : type.IsArray ? DocumentationName(type.GetElementType()!) + "[]"
        : type.IsGenericType ? $"{type.Namespace}.{type.Name[..type.Name.IndexOf('`')]}{{{string.Join(",", type.GetGenericArguments().Select(DocumentationName))}}}"
        : type.FullName ?? type.Name;

    private static Type? FindType(string fullName) => FrameworkTypes.Value.FirstOrDefault(t => t.FullName == fullName);

    private static IReadOnlyList<Type> LoadFrameworkTypes()
    {
        // The folder of the assembly that defines object is that of the running framework, so the
        // entries are checked against the version the tests run on.
        var folder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var types = new List<Type>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.dll"))
        {
            try
            {
                // Loading by name gives the copy the runtime itself binds to, so the types are the
                // same objects that Covers meets in references.
                types.AddRange(Assembly.Load(AssemblyName.GetAssemblyName(file)).GetExportedTypes());
            }
            catch (Exception ex) when (ex is BadImageFormatException or FileLoadException or FileNotFoundException or ReflectionTypeLoadException or NotSupportedException)
            {
                // Native libraries and facades that cannot be inspected hold no API to ban.
            }
        }

        return types;
    }
}
