/*
 * Checks the dependencies between the engine and the game's source folders by reflection over
 * their shared assembly. TypesUsedBy gathers what a type names in its declarations and, through
 * BodyReferences, in the IL of its methods. The engine test filters that by namespace. The folder
 * test joins it with FoldersOfTypes, which reads the source text because an assembly does not
 * record folders, and compares positions in Layers.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Plonkvale.Platform.Content;

namespace Plonkvale.Tests.Architecture;

/// <summary>
/// Who may use whom, read from the compiled code: every type a type names in its fields,
/// signatures, base types and method bodies. The engine (namespace Plonkvale.Platform) names
/// no type of the game; each game folder names only types of its own folder and of the folders
/// below it, so no two folders lean on each other.
/// </summary>
public sealed partial class LayeringTests
{
    /// <summary>The game's folders from the bottom up; a folder may use those before it in the list, not those after or beside it.</summary>
    private static readonly string[][] Layers =
    [
        ["shared"], ["text", "progress"], ["presentation"], ["core"], ["levels"], ["ads"], ["menus"], ["play", "demo"],
    ];

    /// <summary>
    /// Global serves only as a handle on the assembly, which holds engine and game together;
    /// IsEngine tells them apart.
    /// </summary>
    private static readonly Assembly Game = typeof(Global).Assembly;

    [Fact]
    public void The_engine_names_no_type_of_the_game()
    {
        // GetTypes also returns nested types, while Name reports the outermost one, so Distinct
        // folds several findings inside one class into a single line.
        var wrong = Game.GetTypes()
            .Where(IsEngine)
            .SelectMany(t => TypesUsedBy(t).Where(u => u.Assembly == Game && !IsEngine(u)).Select(u => $"{Name(t)} uses {Name(u)}"))
            .Distinct().Order().ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Each_game_folder_uses_only_its_own_and_the_folders_below_it()
    {
        var folderOf = FoldersOfTypes();
        // Gives each folder the index of its row: shared is 0, text and progress are both 1, play
        // and demo are both 7.
        var layerOf = Layers.SelectMany((names, i) => names.Select(n => (n, i))).ToDictionary(p => p.n, p => p.i);
        // Fails when a source folder is missing from Layers or a listed one declares no type; it
        // also ensures that the layerOf lookups below find their key.
        Assert.Equal(layerOf.Keys.Order(), folderOf.Values.Distinct().Order());

        var wrong = new SortedSet<string>();
        foreach (var t in Game.GetTypes().Where(t => !IsEngine(t)))
        {
            if (Outermost(t) is not { } outer || !folderOf.TryGetValue(outer.FullName!, out var from)) { continue; }
            foreach (var used in TypesUsedBy(t))
            {
                if (used.Assembly != Game || IsEngine(used) || Outermost(used) is not { } target) { continue; }
                if (!folderOf.TryGetValue(target.FullName!, out var to) || to == from) { continue; }
                // Equal layers are refused too: text using progress compares 1 with 1 and is
                // wrong, while ads using core compares 3 with 5 and is allowed.
                if (layerOf[to] >= layerOf[from]) { wrong.Add($"{from}/{outer.Name} uses {to}/{target.Name}"); }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The dot in the prefix keeps out a namespace that merely begins with the same letters.
    /// </summary>
    private static bool IsEngine(Type t) => Outermost(t)?.Namespace is { } ns && (ns == "Plonkvale.Platform" || ns.StartsWith("Plonkvale.Platform.", StringComparison.Ordinal));

    /// <summary>
    /// Climbs to the top-level type, so a lambda's closure class counts as the class around it. A
    /// top-level name starting with '&lt;' cannot be written in C#, so it belongs to no source file
    /// and gives null, which callers skip.
    /// </summary>
    private static Type? Outermost(Type t)
    {
        while (t.DeclaringType is { } outer) { t = outer; }
        return t.Name.StartsWith('<') ? null : t;
    }

    private static string Name(Type t) => Outermost(t)?.FullName ?? t.FullName ?? t.Name;

    /// <summary>The folder under src/Plonkvale that declares each top-level type, from the source files.</summary>
    private static Dictionary<string, string> FoldersOfTypes()
    {
        var source = Path.Combine(ContentFolder.RepositoryRoot(), "src", "Plonkvale");
        var map = new Dictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            // The first path segment is the folder, however deep the file lies. A file directly
            // under the source root would yield its own file name, which Layers does not list.
            var folder = Path.GetRelativePath(source, file).Split(Path.DirectorySeparatorChar)[0];
            if (folder is "platform" or "obj" or "bin") { continue; }
            var text = File.ReadAllText(file);
            var ns = NamespaceLine().Match(text).Groups[1].Value;
            // Keys have the form of Type.FullName, namespace and name. TryAdd keeps the first
            // folder when a partial type is declared in several files.
            foreach (Match m in Declaration().Matches(text)) { map.TryAdd(ns + "." + m.Groups[1].Value, folder); }
        }
        return map;
    }

    /// <summary>Base types, interfaces, fields, signatures and every type, method and field a method body names.</summary>
    private static IEnumerable<Type> TypesUsedBy(Type t)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var found = new HashSet<Type>();
        void Add(Type? x)
        {
            if (x is null) { return; }
            // Arrays, by-refs and pointers are unwrapped, so Foo[] and ref Foo both count as Foo.
            if (x.HasElementType) { Add(x.GetElementType()); return; }
            // A type already found stops here, which keeps the recursion through generic arguments
            // from repeating work.
            if (Outermost(x) is null || !found.Add(x)) { return; }
            if (x.IsGenericType && !x.IsGenericTypeDefinition) { foreach (var a in x.GetGenericArguments()) { Add(a); } }
        }
        Add(t.BaseType);
        foreach (var i in t.GetInterfaces()) { Add(i); }
        foreach (var f in t.GetFields(all)) { Add(f.FieldType); }
        foreach (var p in t.GetProperties(all)) { Add(p.PropertyType); }
        foreach (var m in t.GetMethods(all).Cast<MethodBase>().Concat(t.GetConstructors(all)))
        {
            if (m is MethodInfo mi) { Add(mi.ReturnType); }
            foreach (var p in m.GetParameters()) { Add(p.ParameterType); }
            foreach (var used in BodyReferences(m)) { Add(used); }
        }
        return found;
    }

    /// <summary>
    /// Steps through the IL one instruction at a time. Each operand's size must be exact, or the
    /// next byte read as an opcode would be the middle of an operand. Methods without a body, such
    /// as abstract ones, yield nothing.
    /// </summary>
    private static IEnumerable<Type> BodyReferences(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il) { yield break; }
        var module = method.Module;
        // Tokens that mention type parameters resolve only with the generic arguments of the type
        // and method around them.
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // The byte 0xFE announces a two-byte opcode: ceq is FE 01 and is looked up as 0xFE01.
            var code = il[at] == 0xFE ? OpCodesByValue[0xFE00 | il[at + 1]] : OpCodesByValue[il[at]];
            at += code.Size;
            // A switch holds a count and then that many 4-byte targets, so three targets take 4 +
            // 12 = 16 bytes. The default of 4 covers tokens, long branches, 32-bit integers and
            // floats.
            var operand = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            if (code.OperandType is OperandType.InlineType or OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok)
            {
                var member = Resolve(module, BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                if (member is Type type) { yield return type; }
                else if (member?.DeclaringType is { } owner) { yield return owner; }
                // A field counts twice, for its owner above and its own type here; a called method
                // counts only for its owner.
                if (member is FieldInfo field) { yield return field.FieldType; }
            }
            at += operand;
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try
        {
            return module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// OpCode.Value is a signed short, so ceq reads as -511; the cast through ushort turns it into
    /// 65025, which is the 0xFE01 that BodyReferences looks up.
    /// </summary>
    private static readonly Dictionary<int, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(c => (int)(ushort)c.Value);

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Anchored to the line start, so indented nested types are left out; Outermost leads them to
    /// their container. "record struct" stands before "record", else the name captured would be
    /// "struct".
    /// </summary>
    [GeneratedRegex(@"^(?:public |internal )?(?:sealed |static |abstract |readonly |partial )*(?:class|struct|record struct|record|enum|interface)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
