namespace Bistro.Game.Shell;

/// <summary>Whether this is a development build, which shows the debug choices of start-up.</summary>
public static class BuildFlavour
{
#if DEBUG
    public static bool IsDebug => true;
#else
    public static bool IsDebug => false;
#endif
}
