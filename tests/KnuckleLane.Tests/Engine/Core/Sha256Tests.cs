/*
 * Compares the engine's Sha256 with fixed digests, then with the platform's SHA-256 over seeded
 * random data, so that a failure repeats on the next run.
 */
using System.Text;
using KnuckleLane.Engine;
using Xunit;

namespace KnuckleLane.Tests.Engine.Core;

public class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void KnownDigests(string text, string hex) =>
        Assert.Equal(hex, Convert.ToHexStringLower(Sha256.Hash(Encoding.ASCII.GetBytes(text))));

    /// <summary>Every length around the block and padding edges, against the system's own hash.</summary>
    [Fact]
    public void MatchesTheSystemHashAtEveryPaddingEdge()
    {
        var random = new Random(7);
        // Padding adds at least 9 bytes to a message. 55 bytes fill one 64-byte block exactly,
        // while 56 need a second; 119 and 120 are the same edge one block later.
        foreach (var length in (int[])[1, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 1000, 4099])
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.Hash(data));
        }
    }
}
