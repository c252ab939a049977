/*
 * Checks the nonce helpers of Util: the alphabet, the random string drawn from it and the SHA-256
 * digest of a raw nonce. The random strings are tested by length, by the characters they use and
 * by not repeating, since their content cannot be predicted. The digest is compared with fixed
 * expected values.
 */
namespace Bistro.Tests.Shell;

public class UtilNonceTests
{
    /// <summary>
    /// The count adds up as 10 digits, 25 capitals without W, 26 small letters and 3 signs.
    /// Checking Distinct as well rules out a doubled character that makes up for a missing one.
    /// </summary>
    [Fact]
    public void The_alphabet_has_64_characters_in_order_without_W()
    {
        Assert.Equal(64, Util.NonceAlphabet.Length);
        Assert.Equal(64, Util.NonceAlphabet.Distinct().Count());
        Assert.DoesNotContain('W', Util.NonceAlphabet);
        Assert.StartsWith("0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabc", Util.NonceAlphabet, StringComparison.Ordinal);
        Assert.EndsWith("xyz-._", Util.NonceAlphabet, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(500)]
    public void GenerateRandomString_makes_the_length_from_the_alphabet(int length)
    {
        var text = Util.GenerateRandomString(length);
        Assert.Equal(length, text.Length);
        Assert.All(text, c => Assert.Contains(c, Util.NonceAlphabet));
    }

    [Fact]
    public void GenerateRandomString_uses_the_whole_alphabet_and_differs_each_time()
    {
        var text = Util.GenerateRandomString(20000);
        // Drawn evenly, each character turns up about 312 times in 20000, so a missing one means
        // that part of the alphabet cannot be reached.
        Assert.Equal(64, text.Distinct().Count());
        Assert.NotEqual(Util.GenerateRandomString(32), Util.GenerateRandomString(32));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void GenerateRandomString_rejects_a_length_that_is_not_positive(int length)
    {
        // Assert.Throws wants exactly ArgumentException, not a subclass. The message must match in
        // full, so the exception cannot carry a parameter name, which .NET would append to it.
        var error = Assert.Throws<ArgumentException>(() => Util.GenerateRandomString(length));
        Assert.Equal("Expected nonce to have positive length", error.Message);
    }

    /// <summary>
    /// The letter "é" is one character but two bytes in UTF-8, so its row fails under any other
    /// encoding. The 32 bytes of a digest make 64 hex digits.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("é", "4a99557e4033c3539de2eb65472017cad5f9557f7a0625a09f1c3f6e2ba69c4c")]
    public void GenerateSHA256NonceFromRawNonce_is_lower_case_hex_of_the_utf8_digest(string raw, string expected)
    {
        Assert.Equal(expected, Util.GenerateSHA256NonceFromRawNonce(raw));
    }
}
