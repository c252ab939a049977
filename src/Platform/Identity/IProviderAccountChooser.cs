namespace Bistro.Platform;

/// <summary>The page of a provider's sign-in where the player picks or creates an account; called on the main thread.</summary>
public interface IProviderAccountChooser
{
    Task<ProviderAccountChoice> ChooseAsync(string providerId, IReadOnlyList<ProviderAccount> accounts);
}
