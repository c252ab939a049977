using System.Text.RegularExpressions;

namespace Bistro.Tests.Layers;

/// <summary>A C# file's text without its comments and literals, for checks that look for names in the code itself.</summary>
public static class SourceCode
{
    static readonly Regex CommentsAndLiterals = new(
        "//[^\n]*|/\\*.*?\\*/|\"\"\".*?\"\"\"|@\"(?:[^\"]|\"\")*\"|\"(?:\\\\.|[^\"\\\\\n])*\"|'(?:\\\\.|[^'\\\\\n])+'",
        RegexOptions.Singleline | RegexOptions.Compiled);

    public static string WithoutCommentsAndLiterals(string source) => CommentsAndLiterals.Replace(source, " ");
}
