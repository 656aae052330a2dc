using System.Buffers.Text;
using System.Security.Cryptography;

namespace Brindlemark.Leaderboard.Profiles;

/// <summary>
/// A profile's secret: 32 random bytes, shown once as base64url. Only a salted SHA-256 of it is kept;
/// it is random, so a fast hash is as good as a slow one, and checks compare in constant time.
/// </summary>
public static class ProfileSecret
{
    public const int SecretBytes = 32;

    public const int SaltBytes = 16;

    /// <summary>A new secret, as the player is shown it, with the salt and hash to keep.</summary>
    public static (string secret, byte[] salt, byte[] secretHash) Issue()
    {
        var secretBytes = RandomNumberGenerator.GetBytes(SecretBytes);
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Base64Url.EncodeToString(secretBytes), salt, Hash(salt, secretBytes));
    }

    /// <summary>True when <paramref name="secret"/> hashes with the salt to the kept hash; a malformed secret is false.</summary>
    public static bool Matches(byte[] salt, byte[] secretHash, string secret)
    {
        // A malformed secret is hashed all the same (as zeros), so its answer takes as long as any other.
        var secretBytes = Decode(secret);
        var same = CryptographicOperations.FixedTimeEquals(Hash(salt, secretBytes ?? new byte[SecretBytes]), secretHash);
        return same && secretBytes is not null;
    }

    private static byte[] Hash(byte[] salt, byte[] secretBytes)
    {
        var salted = new byte[salt.Length + secretBytes.Length];
        salt.CopyTo(salted, 0);
        secretBytes.CopyTo(salted, salt.Length);
        return SHA256.HashData(salted);
    }

    private static byte[]? Decode(string secret)
    {
        var bytes = new byte[SecretBytes];
        return Base64Url.IsValid(secret, out var length) && length == SecretBytes && Base64Url.DecodeFromChars(secret, bytes) == SecretBytes
            ? bytes
            : null;
    }
}
