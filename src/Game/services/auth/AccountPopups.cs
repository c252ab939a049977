namespace Bistro.Game;

/// <summary>Where the account logic opens its popups; the popup framework installs itself here.</summary>
public static class AccountPopups
{
    public static IAccountPopups Current { get; set; } = new AutomaticAccountPopups();
}
