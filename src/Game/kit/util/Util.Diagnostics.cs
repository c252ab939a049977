/*
 * Offers static helpers for logging, frame pacing and a busy flag. Only the three plain Editor_
 * log methods reach the engine's Log; the other logging and analytics methods have empty bodies,
 * so calls to them compile and have no effect. The frame-rate setters write straight to
 * Application, while the indicator methods only flip a flag that drawing code has to read.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>Switchable logging, analytics and frame-rate stubs, and the busy indicator.</summary>
public static partial class Util
{
    /// <summary>Whether the busy indicator should be drawn.</summary>
    public static bool ActivityIndicatorShown { get => activityIndicatorShownSlot.Value; private set => activityIndicatorShownSlot.Value = value; }
    static readonly ContextLocal<bool> activityIndicatorShownSlot = new();

    // Debug logging is compiled out of the release game: these print nothing.
    public static void GameDebug_Log(string text) { }
    public static void GameDebug_LogWarning(string text) { }
    public static void GameDebug_LogError(string text) { }
    public static void EditorOrGameDebug_Log(string text) { }
    public static void EditorOrGameDebug_LogWarning(string text) { }
    public static void EditorOrGameDebug_LogError(string text) { }
    /// <summary>
    /// The format is never parsed, so a mismatched placeholder cannot throw here, but callers still
    /// evaluate the arguments.
    /// </summary>
    public static void GameDebug_LogFormat(string format, params object?[] args) { }
    public static void GameDebug_LogWarningFormat(string format, params object?[] args) { }
    public static void GameDebug_LogErrorFormat(string format, params object?[] args) { }
    /// <summary>
    /// Unlike Editor_Log, the Editor_ format variants print nothing.
    /// </summary>
    public static void Editor_LogFormat(string format, params object?[] args) { }
    public static void Editor_LogWarningFormat(string format, params object?[] args) { }
    public static void Editor_LogErrorFormat(string format, params object?[] args) { }

    /// <summary>
    /// Null or empty text is dropped; text of only spaces is still logged.
    /// </summary>
    public static void Editor_Log(string? text) { if (!string.IsNullOrEmpty(text)) Log.Info(text); }
    public static void Editor_LogWarning(string? text) { if (!string.IsNullOrEmpty(text)) Log.Warning(text); }
    public static void Editor_LogError(string? text) { if (!string.IsNullOrEmpty(text)) Log.Error(text); }

    // Analytics go through the analytics service; these older entry points do nothing.
    public static void GA_LogScreen(string screenName) { }
    public static void GA_LogEvent(string category, string action, string label, long value, string debugLogStr) { }
    public static void GA_LogException(string description, bool isFatal) { }

    /// <summary>
    /// The three setters overwrite one shared target, so the last call wins and no earlier rate is
    /// restored.
    /// </summary>
    public static void SetFullFPS() => Application.targetFrameRate = 60;
    public static void SetMediumFPS() => Application.targetFrameRate = 30;
    public static void SetLowFPS() => Application.targetFrameRate = 10;

    /// <summary>
    /// A flag, not a counter: after two starts, a single stop already hides the indicator.
    /// </summary>
    public static void StartActivityIndicator() => ActivityIndicatorShown = true;
    public static void StopActivityIndicator() => ActivityIndicatorShown = false;
}
