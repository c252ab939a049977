using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Bistro.Server;

/// <summary>
/// Request bodies read strictly: a body must be valid UTF-8, and no text may hold a NUL character,
/// neither raw nor escaped in JSON (at any depth, since service arguments are JSON texts inside
/// JSON), which no storage keeps. A refusal says why. (The web server itself refuses a NUL in the address.)
/// </summary>
static class RequestBodies
{
    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static async Task<string> ReadAsync(HttpContext context)
    {
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer, context.RequestAborted);
        string text;
        try
        {
            text = Strict.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (DecoderFallbackException)
        {
            throw Refused("the body is not valid UTF-8");
        }
        if (HoldsNul(text)) throw Refused("the body holds a NUL character");
        return text;
    }

    /// <summary>Whether the text, or any JSON text within it, holds a NUL character.</summary>
    static bool HoldsNul(string text)
    {
        if (text.Contains('\0', StringComparison.Ordinal)) return true;
        if (!text.Contains("\\u", StringComparison.Ordinal)) return false;
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
            while (reader.Read())
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && HoldsNul(reader.GetString()!)) return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Not JSON, or a text with a lone surrogate: the route's own reading refuses it.
        }
        return false;
    }

    static BackendException Refused(string reason) => new(BackendErrors.NetworkService, BackendErrors.InvalidArguments, reason);
}
