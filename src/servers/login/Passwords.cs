/*
 * Hashes passwords for storage and checks them later, deriving the bytes again with the salt and
 * rounds kept in the stored text.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Kestmoor.Servers;

/// <summary>Salted PBKDF2 hashes, written "rounds:salt:hash" so that the cost can change without locking anyone out.</summary>
internal static class Passwords
{
    public static string Hash(string password, int rounds)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{rounds}:{Convert.ToBase64String(salt)}:{Convert.ToBase64String(Derive(password, salt, rounds))}";
    }

    /// <summary>
    /// False if nothing is stored or the text has not exactly three parts; a null password is tried
    /// as an empty one. Base64 has no colon, so the split is unambiguous.
    /// </summary>
    public static bool Match(string? password, string? stored) =>
        stored?.Split(':') is [var rounds, var salt, var hash] && CryptographicOperations.FixedTimeEquals(
            Derive(password ?? "", Convert.FromBase64String(salt), int.Parse(rounds, CultureInfo.InvariantCulture)),
            Convert.FromBase64String(hash));

    /// <summary>
    /// The hash algorithm and the length are not part of the stored text, so changing either would
    /// stop existing passwords from matching.
    /// </summary>
    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, outputLength: 32);
}
