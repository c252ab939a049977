namespace Bistro.Game.Services;

/// <summary>The app-update content record: the newest versions and what is new, per platform.</summary>
public class UpdateAppData
{
    public string AndroidAppVer = "";
    public string IOSAppVer = "";
    public List<LangStringList>? AndroidUpdateDesc;
    public List<LangStringList>? IOSUpdateDesc;
    public bool AndoridForceUpdate;
    public bool IOSForceUpdate;
}
