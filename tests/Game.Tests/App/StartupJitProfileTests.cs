/*
 * Gives the start-up profile a path that cannot serve as a folder and checks that Start logs a
 * warning and returns instead of throwing.
 */
using Bistro.App;

namespace Bistro.Tests.App;

public class StartupJitProfileTests
{
    [Fact]
    public void A_data_folder_that_cannot_hold_the_profile_is_logged_and_the_start_goes_on()
    {
        // GetTempFileName creates the file, so the path is already taken by something that is not
        // a directory.
        var notAFolder = Path.GetTempFileName();
        var logged = new List<LogEntry>();
        Log.MessageReceived += logged.Add;
        try { StartupJitProfile.Start(notAFolder); }
        finally
        {
            Log.MessageReceived -= logged.Add;
            File.Delete(notAFolder);
        }
        Assert.Contains(logged, e => e.Level == LogLevel.Warning && e.Message.StartsWith("StartupJitProfile.Start ----", StringComparison.Ordinal));
    }
}
