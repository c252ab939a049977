using System.Text;

namespace Bistro.Platform;

/// <summary>
/// Push messaging on this machine: the installation has a token, kept in its folder, and nothing
/// ever sends it a message. The token's file is readable by its owner only.
/// </summary>
public sealed class LocalPushMessaging(string folder) : IPushMessaging
{
    public const string FileName = "push-token.txt";

    string? token;

    public event Action<string>? TokenReceived
    {
        add
        {
            if (value == null) return;
            var current = Token;
            var context = SynchronizationContext.Current;
            if (context != null) context.Post(_ => value(current), null);
            else value(current);
        }
        remove { } // the token never changes, so no subscriber is kept
    }

    public event Action<PushMessage>? MessageReceived
    {
        add { }
        remove { }
    }

    public string Token => token ??= LoadOrCreate();

    string LoadOrCreate()
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            OwnerOnlyFile.Prepare(path);
            var kept = File.ReadAllText(path).Trim();
            if (kept.Length != 0) return kept;
        }
        var fresh = Guid.NewGuid().ToString("N");
        OwnerOnlyFile.Write(path, Encoding.UTF8.GetBytes(fresh), overwrite: true);
        return fresh;
    }
}
