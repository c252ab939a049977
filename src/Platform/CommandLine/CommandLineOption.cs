using System.CommandLine;
using System.Diagnostics.CodeAnalysis;

namespace Bistro.Platform;

/// <summary>Reads an option's value; false refuses it.</summary>
public delegate bool TryRead<T>(string text, [MaybeNullWhen(false)] out T value);

/// <summary>
/// Options that refuse a missing or bad value with their own one-line reason, and flags that take no value
/// (so that "--headless false" is refused rather than read as a value).
/// </summary>
public static class CommandLineOption
{
    public static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>An option whose one value <paramref name="read"/> accepts; otherwise, or without a value, refused with <paramref name="refusal"/>.</summary>
    public static Option<T> Valued<T>(string name, string valueName, string description, string refusal, TryRead<T> read) => new(name)
    {
        HelpName = valueName,
        Description = description,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result =>
        {
            if (result.Tokens is [var token] && read(token.Value, out var value)) return value;
            result.AddError(refusal);
            return default!;
        },
    };

    /// <summary>A text that may not be empty.</summary>
    public static Option<string?> Text(string name, string valueName, string description, string refusal) =>
        Valued<string?>(name, valueName, description, refusal, NotEmpty);

    static bool NotEmpty(string text, [MaybeNullWhen(false)] out string? value)
    {
        value = text;
        return text.Length > 0;
    }
}
