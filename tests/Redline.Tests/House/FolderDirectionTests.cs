using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Redline.Tests.House;

/// The folders of src/ point one way, bottom to top: a folder may use its own layer and the layers below it,
/// never one above. The source is read for what the compiled code no longer shows (constants, nameof), with
/// names qualified from the parent namespace (`Race.GameScript`) as well as whole ones, and the compiled code
/// for whatever the source reaches in a way its reading does not see.
public class FolderDirectionTests
{
    static readonly string[] Layers = ["engine and ports", "state", "subsystems", "scenes", "art", "desktop host"];

    /// Every folder of src/ by its namespace (subfolders go with it), with its layer. The art stands alone:
    /// only the desktop host uses it, and it uses nothing outside itself.
    static readonly Room[] Rooms =
    [
        new("Redline.Engine", 0), new("Redline.Platform", 0),
        new("Redline.State", 1),
        new("Redline.Ads", 2), new("Redline.Course", 2), new("Redline.Economy", 2),
        new("Redline.Menu", 2), new("Redline.Race", 2), new("Redline.Results", 2),
        new("Redline.Scenes", 3),
        new("Redline.Art", 4, Alone: true),
        new("Redline.Desktop", 5),
    ];

    static readonly Assembly[] Assemblies =
        [typeof(Redline.Engine.Game).Assembly, typeof(Redline.Art.PictureBook).Assembly, typeof(Redline.Desktop.Cli).Assembly];

    /// Every type of ours by its full name (without a generic arity), and every namespace that holds one.
    static readonly HashSet<string> Known = KnownNames();

    static HashSet<string> KnownNames()
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in Assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.IsNested && t.Namespace is not null))
        {
            known.Add($"{type.Namespace}.{type.Name.Split('`')[0]}");
            for (var ns = type.Namespace!; ns.Contains('.'); ns = ns[..ns.LastIndexOf('.')]) known.Add(ns);
        }
        return known;
    }

    [Fact]
    public void Every_file_declares_the_namespace_of_its_folder_and_every_folder_has_its_room()
    {
        var wrong = new List<string>();
        foreach (var file in SourceFiles())
        {
            var declared = Regex.Match(file.Code, @"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline);
            // The entry point's top-level statements stand in no namespace.
            if (!declared.Success && Path.GetFileName(file.Path) == "Program.cs") continue;
            if (declared.Groups[1].Value != file.Namespace)
                wrong.Add($"{file.Path} declares namespace '{declared.Groups[1].Value}' in the folder of {file.Namespace}");
            if (RoomOf(file.Namespace) is null)
                wrong.Add($"{file.Path} is in {file.Namespace}, a folder the room table lacks");
        }
        var seen = SourceFiles().Select(f => RoomOf(f.Namespace)).ToHashSet();
        wrong.AddRange(Rooms.Where(r => !seen.Contains(r)).Select(r => $"the room {r.Namespace} has no files"));
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// Namespaces follow folders and nothing is used globally, so a file names another folder's type through
    /// a using directive (plain, static or alias) or a qualified name; both begin with the namespace.
    [Fact]
    public void No_file_names_a_folder_above_its_own()
    {
        var wrong = new List<string>();
        foreach (var file in SourceFiles())
        {
            if (RoomOf(file.Namespace) is not { } from) continue;
            foreach (Match m in Regex.Matches(file.Code, @"(?<![\w.])(?:global::)?(Redline(?:\.\w+)+)"))
            {
                var to = RoomOf(m.Groups[1].Value);
                if (to is null || !from.MayUse(to))
                    wrong.Add($"{file.Path}:{Line(file.Code, m.Index)} ({from}) names {m.Groups[1].Value} ({to?.ToString() ?? "a folder the room table lacks"})");
            }
            // Inside namespace Redline.X, "Race.GameScript" names Redline.Race.GameScript with no using at all.
            foreach (Match m in Regex.Matches(file.Code, @"(?<![\w.])(\w+)\.(\w+)"))
            {
                var named = $"Redline.{m.Groups[1].Value}.{m.Groups[2].Value}";
                if (!Known.Contains(named) || RoomOf(named) is not { } to || from.MayUse(to)) continue;
                wrong.Add($"{file.Path}:{Line(file.Code, m.Index)} ({from}) names {named} ({to})");
            }
        }
        Assert.True(wrong.Count == 0, "against the direction of the folders:\n" + string.Join('\n', wrong));
    }

    [Fact]
    public void No_compiled_type_uses_a_folder_above_its_own()
    {
        var files = SourceFiles();
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in Assemblies.SelectMany(a => a.GetTypes()))
        {
            // Types the compiler adds (attributes it embeds, the entry point's class) are no folder's.
            if (RoomOf(type.Namespace ?? "") is not { } from) continue;
            foreach (var used in Used(type))
            {
                var outer = Outermost(used);
                if (outer.Namespace is not { } ns || !ns.StartsWith("Redline", StringComparison.Ordinal)) continue;
                var to = RoomOf(ns);
                if (to is null || !from.MayUse(to))
                    wrong.Add($"{FileOf(Outermost(type), files)} ({from}): {type.FullName} uses {outer.FullName} ({to?.ToString() ?? "a folder the room table lacks"})");
            }
        }
        Assert.True(wrong.Count == 0, "against the direction of the folders:\n" + string.Join('\n', wrong));
    }

    sealed record Room(string Namespace, int Layer, bool Alone = false)
    {
        public bool MayUse(Room other) => other.Layer <= Layer && (!Alone || other == this);

        public override string ToString() => $"{Namespace}, {Layers[Layer]}";
    }

    sealed record SourceFile(string Path, string Namespace, string Code);

    /// The room of a namespace: the longest one of the table that it is or lies under.
    static Room? RoomOf(string ns) =>
        Rooms.Where(r => ns == r.Namespace || ns.StartsWith(r.Namespace + ".", StringComparison.Ordinal))
            .MaxBy(r => r.Namespace.Length);

    /// Every source file under src/ with the namespace its folder gives (src/Redline/engine: Redline.Engine,
    /// src/Redline.Desktop/window: Redline.Desktop.Window) and its code.
    static List<SourceFile> SourceFiles()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Redline.sln"))) root = Path.GetDirectoryName(root)!;
        var src = Path.Combine(root, "src");
        var files = new List<SourceFile>();
        foreach (var path in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var folders = Path.GetRelativePath(src, Path.GetDirectoryName(path)!).Split(Path.DirectorySeparatorChar);
            if (folders.Contains("bin") || folders.Contains("obj")) continue;
            var ns = folders[0] + string.Concat(folders.Skip(1).Select(f => "." + char.ToUpperInvariant(f[0]) + f[1..]));
            files.Add(new(Path.GetRelativePath(root, path), ns, CodeOf(File.ReadAllText(path))));
        }
        Assert.NotEmpty(files);
        return files;
    }

    static int Line(string text, int index) => 1 + text.AsSpan(0, index).Count('\n');

    /// The text with comments and the insides of string and character literals blanked (line breaks kept),
    /// so that only code is read.
    static string CodeOf(string text)
    {
        var code = text.ToCharArray();
        for (var i = 0; i < text.Length;)
        {
            var end = EndOfNonCode(text, i);
            if (end == i) { i++; continue; }
            for (var k = i; k < end; k++)
                if (code[k] != '\n') code[k] = ' ';
            i = end;
        }
        return new string(code);
    }

    /// Where a comment or a literal that starts at i ends; i when none starts there.
    static int EndOfNonCode(string s, int i)
    {
        if (string.CompareOrdinal(s, i, "//", 0, 2) == 0) return s.IndexOf('\n', i) is var n and >= 0 ? n : s.Length;
        if (string.CompareOrdinal(s, i, "/*", 0, 2) == 0) return s.IndexOf("*/", i + 2, StringComparison.Ordinal) is var c and >= 0 ? c + 2 : s.Length;
        if (s[i] == '\'') return s.IndexOf('\'', i + (s[i + 1] == '\\' ? 3 : 2)) + 1;
        var j = i;
        var interpolated = false;
        var verbatim = false;
        for (; j < s.Length && s[j] is '$' or '@'; j++)
        {
            interpolated |= s[j] == '$';
            verbatim |= s[j] == '@';
        }
        if (j == s.Length || s[j] != '"') return i;
        var quotes = 0;
        while (j + quotes < s.Length && s[j + quotes] == '"') quotes++;
        if (quotes >= 3)
            return s.IndexOf(new string('"', quotes), j + quotes, StringComparison.Ordinal) + quotes;
        for (j++; j < s.Length; j++)
        {
            if (s[j] == '"' && verbatim && j + 1 < s.Length && s[j + 1] == '"') j++;
            else if (s[j] == '"') return j + 1;
            else if (s[j] == '\\' && !verbatim) j++;
            else if (s[j] == '{' && interpolated && s[j + 1] == '{') j++;
            else if (s[j] == '{' && interpolated) j = EndOfHole(s, j + 1) - 1;
        }
        return s.Length;
    }

    /// Just past the brace that closes an interpolation hole whose code starts at i.
    static int EndOfHole(string s, int i)
    {
        for (var depth = 1; i < s.Length;)
        {
            if (s[i] == '{') depth++;
            if (s[i] == '}' && --depth == 0) return i + 1;
            var end = EndOfNonCode(s, i);
            i = end > i ? end : i + 1;
        }
        return s.Length;
    }

    /// The file a type is written in: the one named after it in its namespace's folder, else the one there
    /// that declares it.
    static string FileOf(Type type, List<SourceFile> files)
    {
        var name = type.Name.Split('`')[0];
        var here = files.Where(f => f.Namespace == type.Namespace).ToList();
        var file = here.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f.Path) == name)
            ?? here.FirstOrDefault(f => Regex.IsMatch(f.Code, $@"\b(class|struct|record|interface|enum)\s+{name}\b"));
        return file?.Path ?? type.FullName!;
    }

    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// Every type a type's compiled code uses: its bases, attributes, fields, signatures, locals, and each type,
    /// method and field its method bodies name.
    static HashSet<Type> Used(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t is null || t.IsGenericParameter) return;
            if (t.HasElementType) Add(t.GetElementType());
            else if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var a in t.GetGenericArguments()) Add(a);
            }
            else found.Add(t);
        }
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        Add(type.BaseType);
        foreach (var t in type.GetInterfaces()) Add(t);
        foreach (var a in type.CustomAttributes) Add(a.AttributeType);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType);
        MethodBase[] methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        foreach (var m in methods)
        {
            if (m is MethodInfo method) Add(method.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            if (m.GetMethodBody() is not { } body) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            foreach (var member in Named(m, body.GetILAsByteArray()!))
            {
                if (member is Type t) Add(t);
                else Add(member.DeclaringType);
                if (member is MethodInfo { IsGenericMethod: true } generic)
                    foreach (var a in generic.GetGenericArguments()) Add(a);
            }
        }
        return found;
    }

    static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static FolderDirectionTests()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            (op.Size == 1 ? OneByte : TwoByte)[(ushort)op.Value & 0xFF] = op;
        }
    }

    /// The types, methods and fields a method body names, read from its instructions.
    static IEnumerable<MemberInfo> Named(MethodBase method, byte[] il)
    {
        var typeArgs = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var op = il[at] == 0xFE ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += op.Size;
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
                yield return method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs)!;
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }
}
