namespace Bistro.Platform;

/// <summary>A group of the backend's groups service (a clan); the field names are its JSON member names.</summary>
public class BackendGroup
{
    public long id;
    public string name = "";
    public string tag = "";
    public string slogan = "";
    public string motd = "";
    public string enrollmentType = "";
    public string requirement = "";
    public int maxSize;
    public List<BackendGroupMember>? members;
    public List<long>? subGroups;
    public string clientData = "";
    /// <summary>Unix milliseconds.</summary>
    public long created;
    public int freeSlots;
    public bool canDisband;
    public bool canUpdateEnrollment;
    public bool canUpdateMOTD;
    public bool canUpdateSlogan;
    public string donations = "";
}
