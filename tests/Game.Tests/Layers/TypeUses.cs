using System.Text.RegularExpressions;

namespace Bistro.Tests.Layers;

/// <summary>
/// The type names a C# file declares at its top level and the ones it uses, read from its text.
/// Comments, strings and enum bodies are skipped; so are member accesses (<c>x.Name</c>), calls
/// (<c>Name(...)</c> unless after <c>new</c>), and names the file declares for its own members,
/// fields, parameters or locals.
/// </summary>
public static class TypeUses
{
    static readonly Regex CommentsAndLiterals = new(
        "//[^\n]*|/\\*.*?\\*/|\"\"\".*?\"\"\"|@\"(?:[^\"]|\"\")*\"|\"(?:\\\\.|[^\"\\\\\n])*\"|'(?:\\\\.|[^'\\\\\n])+'",
        RegexOptions.Singleline | RegexOptions.Compiled);
    static readonly Regex EnumBody = new(@"(\benum\s+\w+[^{;]*)\{[^}]*\}", RegexOptions.Compiled);
    static readonly Regex Declaration = new(
        @"^(?:(?:public|internal|static|sealed|abstract|partial|readonly|unsafe|file|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\],.?]+)\s+([A-Za-z_]\w*)",
        RegexOptions.Multiline | RegexOptions.Compiled);
    static readonly Regex Identifier = new(@"(?<![.\w])[A-Za-z_]\w*\b", RegexOptions.Compiled);
    static readonly Regex WordBefore = new(@"(\w+)[?\]>]*\s+$", RegexOptions.Compiled);
    static readonly HashSet<string> Keywords =
    [
        "new", "is", "as", "not", "and", "or", "out", "ref", "in", "return", "typeof", "nameof", "sizeof", "default",
        "static", "public", "private", "protected", "internal", "readonly", "const", "volatile", "params", "this",
        "base", "case", "await", "yield", "throw", "else", "using", "class", "struct", "interface", "record", "enum",
        "where", "sealed", "abstract", "override", "virtual", "partial", "unsafe", "extern", "event", "implicit",
        "explicit", "operator", "get", "set", "init", "when", "required", "scoped", "file",
    ];

    public static string Code(string source) => EnumBody.Replace(CommentsAndLiterals.Replace(source, " "), "$1{}");

    public static IEnumerable<string> Declared(string code) => Declaration.Matches(code).Select(m => m.Groups[1].Value);

    /// <summary>The names of <paramref name="known"/> types that <paramref name="code"/> uses.</summary>
    public static IReadOnlySet<string> Used(string code, IReadOnlySet<string> known)
    {
        var candidates = Identifier.Matches(code).Where(m => known.Contains(m.Value)).ToList();
        var ownNames = candidates.Where(m => NamesAMember(code, m)).Select(m => m.Value).ToHashSet();
        return candidates
            .Where(m => !ownNames.Contains(m.Value) && !IsCall(code, m))
            .Select(m => m.Value)
            .ToHashSet();
    }

    static string? WordJustBefore(string code, Match m)
    {
        var before = WordBefore.Match(code[Math.Max(0, m.Index - 80)..m.Index]);
        return before.Success ? before.Groups[1].Value : null;
    }

    /// <summary>A name right after a type (<c>Square Square</c>, <c>int Piece(</c>) is the file's own member, not a use.</summary>
    static bool NamesAMember(string code, Match m) => WordJustBefore(code, m) is { } word && !Keywords.Contains(word);

    static bool IsCall(string code, Match m) =>
        code.AsSpan(m.Index + m.Length).TrimStart().StartsWith("(") && WordJustBefore(code, m) != "new";
}
