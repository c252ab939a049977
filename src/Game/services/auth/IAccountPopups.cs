namespace Bistro.Game.Services;

/// <summary>The popups that the sign-in and cloud-save logic opens, through the popup framework.</summary>
public interface IAccountPopups
{
    /// <summary>The no-internet popup, forced.</summary>
    void OpenNoInternet();

    /// <summary>The indefinite loading popup, forced.</summary>
    void OpenLoading();

    /// <summary>Closes the popup on top.</summary>
    void PopFromStack();

    /// <summary>The compare-progress popup of a sign-in with a provider's credential.</summary>
    void OpenCompareProgress(CompareProgressChoice choice);

    /// <summary>The compare-progress popup of a cloud copy from another device.</summary>
    void OpenCompareProgressDevices(CompareProgressDevicesChoice choice);
}
