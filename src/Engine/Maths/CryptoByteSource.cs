using System.Security.Cryptography;

namespace Wavebreak.Engine;

/// <summary>Bytes from the operating system's cryptographic generator; safe to share between threads.</summary>
public sealed class CryptoByteSource : IByteSource
{
    public byte NextByte()
    {
        Span<byte> one = stackalloc byte[1];
        RandomNumberGenerator.Fill(one);
        return one[0];
    }
}
