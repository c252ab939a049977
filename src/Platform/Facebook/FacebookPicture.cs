using System.Security.Cryptography;
using System.Text;

namespace Bistro.Platform;

/// <summary>A profile picture as RGBA bytes, rows from the top. The stand-in draws each user's in a colour of its own.</summary>
public sealed record FacebookPicture(int Width, int Height, byte[] Rgba)
{
    public const int LargeSize = 64;

    /// <summary>The large picture of a user: a square in the colour their id hashes to, with a lighter frame.</summary>
    public static FacebookPicture For(string userId)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(userId));
        var rgba = new byte[LargeSize * LargeSize * 4];
        for (int y = 0; y < LargeSize; y++)
        for (int x = 0; x < LargeSize; x++)
        {
            bool frame = x < 4 || y < 4 || x >= LargeSize - 4 || y >= LargeSize - 4;
            int i = (y * LargeSize + x) * 4;
            for (int c = 0; c < 3; c++) rgba[i + c] = frame ? (byte)(128 + hash[c] / 2) : hash[c];
            rgba[i + 3] = 255;
        }
        return new FacebookPicture(LargeSize, LargeSize, rgba);
    }
}
