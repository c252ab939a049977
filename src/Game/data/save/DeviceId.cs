using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// The device's unique id: made once per installation and kept in "device.id" in the data folder.
/// A kept file is trusted only when it holds one well-formed id of at most <see cref="MaxLength"/>
/// characters; anything else is set aside, never read whole, and a new id is made.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device.id";
    public const int MaxLength = 64;
    /// <summary>Room for the line end and blanks around a kept id.</summary>
    const int MaxFileBytes = MaxLength + 16;

    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                if (ReadKept(path) is { } kept) return kept;
                Log.Warning("DeviceId ---- device.id holds no well-formed id; it was kept as " + SafeFile.SetAside(path, "damaged") + " and a new id was made.");
            }
            var made = Guid.NewGuid().ToString("N");
            SafeFile.WriteAllText(path, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "DeviceId ---- could not keep the device id");
            return "";
        }
    }

    /// <summary>The kept id: letters, digits, '-' and '_', at most <see cref="MaxLength"/> of them; null otherwise.</summary>
    static string? ReadKept(string path)
    {
        if (new FileInfo(path).Length > MaxFileBytes) return null;
        var kept = File.ReadAllText(path).Trim();
        return kept.Length is > 0 and <= MaxLength && kept.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_') ? kept : null;
    }
}
