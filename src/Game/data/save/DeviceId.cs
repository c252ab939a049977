namespace Bistro.Game;

/// <summary>The device's unique id: made once per installation and kept in "device.id" in the data folder.</summary>
public static class DeviceId
{
    public const string FileName = "device.id";

    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var kept = File.ReadAllText(path).Trim();
                if (kept.Length > 0) return kept;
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
}
