namespace Bistro.Platform;

/// <summary>
/// The provider sign-in page in the window: the panel drawn over everything until the player
/// releases the pointer over one of its rows.
/// </summary>
public sealed class ProviderSignInOverlay : IProviderAccountChooser
{
    public const int Order = 10_000;

    public Task<ProviderAccountChoice> ChooseAsync(string providerId, IReadOnlyList<ProviderAccount> accounts)
    {
        var panel = new ProviderSignInPanel(providerId, accounts);
        var chosen = new TaskCompletionSource<ProviderAccountChoice>(TaskCreationOptions.RunContinuationsAsynchronously);
        Action<IRenderer>? pass = null;
        pass = renderer =>
        {
            if (panel.ChoiceAt(Input.PointerEvents, renderer.width, renderer.height) is { } choice)
            {
                RenderPipeline.RemoveOverlay(pass!);
                chosen.TrySetResult(choice);
                return;
            }
            panel.Draw(renderer);
        };
        RenderPipeline.AddOverlay(pass, Order);
        return chosen.Task;
    }
}
