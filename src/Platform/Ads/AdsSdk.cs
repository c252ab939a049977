namespace Bistro.Platform;

/// <summary>The ad mediation of this machine: ads in the window's overlay, or a scripted viewer without a window.</summary>
public static class AdsSdk
{
    static ref LocalAdMediation? mediation => ref mediationSlot.Ref;
    static readonly ContextLocal<LocalAdMediation?> mediationSlot = new();

    public static LocalAdMediation Mediation =>
        mediation ??= new LocalAdMediation(Application.isHeadless ? new ScriptedAdPresenter() : new AdOverlay());

    /// <summary>Forgets the mediation, so the next use makes a new one.</summary>
    public static void Reset() => mediation = null;
}
