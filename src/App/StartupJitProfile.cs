using System.Runtime;
using Bistro.Engine.Services;

namespace Bistro.App;

/// <summary>
/// Records which methods a start compiles, in "cache/jit/" in the data folder, so that the next start compiles them
/// ahead on spare cores instead of on the main thread when first called. A profile of another build is ignored.
/// </summary>
public static class StartupJitProfile
{
    public const string Folder = "cache/jit";
    const string ProfileName = "startup.profile";

    public static void Start(string dataFolder)
    {
        try
        {
            var folder = Path.Combine(dataFolder, Folder);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(ProfileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"StartupJitProfile.Start ---- cannot keep the profile in {dataFolder}: {e.Message}");
        }
    }
}
