namespace Bistro.Game.Kit;

/// <summary>The texts of one language; <see cref="language"/> is also the label the chooser shows.</summary>
public class LangTextData
{
    public string language = "";
    public List<TranslationData> keys = new();
}
