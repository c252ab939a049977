namespace Bistro.Platform;

/// <summary>The keys of signed tokens: the one that signs now, and every key whose tokens are still accepted (the signing one first).</summary>
public interface ISigningKeys
{
    byte[] Signing { get; }
    IReadOnlyList<byte[]> Verifying { get; }
}

/// <summary>Keys that do not change: the first signs, the others still verify the tokens they signed.</summary>
public sealed class FixedSigningKeys : ISigningKeys
{
    public FixedSigningKeys(IReadOnlyList<byte[]> keys)
    {
        if (keys.Count == 0 || keys.Any(k => k.Length < 16)) throw new ArgumentException("Signing keys of at least 16 bytes are needed.", nameof(keys));
        Verifying = keys;
    }

    public byte[] Signing => Verifying[0];
    public IReadOnlyList<byte[]> Verifying { get; }

    public override string ToString() => nameof(FixedSigningKeys);
}
