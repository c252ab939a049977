namespace Bistro.Game.Kit;

/// <summary>Numbers as the current language writes them: "1,000" in English, "1.000" in Spanish and German.</summary>
public static class GameNumber
{
    public static string Format(int value) => value.ToString("N0", LanguageManager.Instance.Culture);
}
