namespace Bistro.Engine.Core;

/// <summary>
/// The single-instance rule of app-wide managers, called from Awake with the static field that
/// holds the instance. "First wins" destroys a later copy; "newest wins" destroys the old one.
/// </summary>
public static class SingleInstance
{
    /// <summary>Keeps an existing live instance; a later copy destroys its object. True when <paramref name="self"/> is kept.</summary>
    public static bool FirstWins<T>(ref T? instance, T self, bool keepAcrossLoads = false) where T : Component
    {
        if (instance != null && instance != self)
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        if (keepAcrossLoads) EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    /// <summary>Makes <paramref name="self"/> the instance, destroying the object of an older one.</summary>
    public static void NewestWins<T>(ref T? instance, T self) where T : Component
    {
        if (instance != null && instance != self) EngineObject.Destroy(instance.gameObject);
        instance = self;
    }
}
