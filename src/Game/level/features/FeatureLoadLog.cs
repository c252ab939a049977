using Bistro.Engine.Services;

namespace Bistro.Game.Level;

/// <summary>How feature loaders report a text they stop reading: the text with an example of its form, then the error.</summary>
public static class FeatureLoadLog
{
    public static void Invalid(string message, Exception error)
    {
        Log.Error(message);
        Log.Exception(error);
    }
}
