using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Bistro.Platform;

/// <summary>Random session secrets of the local services; a store keeps only their hash.</summary>
static class SessionSecrets
{
    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
