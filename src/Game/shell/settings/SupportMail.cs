using System.Globalization;
using System.Net;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;

namespace Bistro.Game.Shell;

/// <summary>The support mail: a "mailto:" address with the subject and a body that tells support who and where the player is.</summary>
public static class SupportMail
{
    public const string Recipient = "support@bistro.example";
    public const string Subject = "Bistro support";
    /// <summary>The support body: {0} identity user, {1} system, {2} app version, {3} device, {4} segment, {5} backend user, {6} country.</summary>
    public const string BodyTemplate = "Please describe your problem here:\n\n\n---\nPlayer: {0}\nSystem: {1}\nVersion: {2}\nDevice: {3}\nSegment: {4}\nServer id: {5}\nCountry: {6}";
    public const string NotSynced = "NOT SYNCED";
    public const string NotAvailable = "NA";

    /// <summary>"mailto:" + the recipients + "?subject=" + E(subject) + "&amp;body=" + E(body), where E escapes as a form does and sends spaces as "%20".</summary>
    public static string Address(string recipients, string subject, string body) =>
        "mailto:" + recipients + "?subject=" + Escape(subject) + "&body=" + Escape(body);

    /// <summary>Form-style escaping of the UTF-8 text, with every "+" then written "%20".</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>The support body for the player: without an identity user the player is "NOT SYNCED" and the segment, server id and country "NA".</summary>
    public static string Body(string? identityUserId, eUserSegment segment, long backendUserId, string country) =>
        string.Format(CultureInfo.InvariantCulture, BodyTemplate,
            identityUserId ?? NotSynced,
            System.Runtime.InteropServices.RuntimeInformation.OSDescription,
            Application.version,
            DeviceModel,
            identityUserId == null ? NotAvailable : segment.ToString(),
            identityUserId == null || backendUserId <= 0 ? NotAvailable : backendUserId.ToString(CultureInfo.InvariantCulture),
            identityUserId == null ? NotAvailable : country);

    /// <summary>The support mail of the live player.</summary>
    public static string ForPlayer()
    {
        var local = LocalDataManager.Instance;
        var record = local?.UserData;
        var body = Body(local?.User?.UserId, record?.UserSegment ?? eUserSegment.NONE, BackendManager.Instance?.BackendUserId ?? 0, record?.PlayerCountry ?? "");
        return Address(Recipient, Subject, body);
    }

    /// <summary>A desktop has no model name; the architecture stands for it.</summary>
    static string DeviceModel => "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture;
}
