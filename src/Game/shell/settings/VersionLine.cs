using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Shell;

/// <summary>The settings' version line: "v" + version + "_" + segment + "_" + skill points + "_" + experiment + "_" + variant.</summary>
public static class VersionLine
{
    /// <summary>The skill points the level driver stores; read here with 0 when absent.</summary>
    public const string SkillPointsKey = "SkillPoints";

    public static string Format(string version, eUserSegment segment, int skillPoints, string experiment, string variant) =>
        string.Join('_', "v" + version, segment.ToString().Replace("SEGMENT_", "", StringComparison.Ordinal),
            skillPoints.ToString(CultureInfo.InvariantCulture), experiment, variant);

    public static string ForPlayer(UserData? record) =>
        Format(Application.version, record?.UserSegment ?? eUserSegment.NONE, Prefs.GetInt(SkillPointsKey, 0),
            DownloadManager.GetExperimentName(), DownloadManager.GetVariantName());
}
