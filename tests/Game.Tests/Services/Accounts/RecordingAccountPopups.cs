namespace Bistro.Tests.Services.Accounts;

/// <summary>The account popups as a list of what was opened and closed, keeping the progress choices for the test to answer.</summary>
public sealed class RecordingAccountPopups : IAccountPopups
{
    public List<string> Opened { get; } = new();
    public List<ProgressChoice> Choices { get; } = new();

    public void OpenNoInternet() => Opened.Add("no internet");
    public void OpenLoading() => Opened.Add("loading");
    public void PopFromStack() => Opened.Add("pop");

    public void OpenCompareProgress(CompareProgressChoice choice)
    {
        Opened.Add("compare progress");
        Choices.Add(choice);
    }

    public void OpenCompareProgressDevices(CompareProgressDevicesChoice choice)
    {
        Opened.Add("compare devices");
        Choices.Add(choice);
    }
}
