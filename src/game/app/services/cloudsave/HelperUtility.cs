using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Morva;

/// <summary>The ids and digests of cloud snapshots.</summary>
public static class HelperUtility
{
    private const string kIdPrefix = "ID";

    /// <summary>
    /// A new snapshot's id. A local time's date value is negative, and its minus is written as every machine reads it.
    /// </summary>
    public static string CreateSyncID() =>
        string.Create(CultureInfo.InvariantCulture, $"{kIdPrefix}-{Rng.Next()}-{Clock.Now.ToBinary()}");

    public static bool IsValidID(string? id) => id != null && id.StartsWith(kIdPrefix, StringComparison.Ordinal);

    /// <summary>A fingerprint for telling contents apart; it protects nothing.</summary>
    public static string GenerateHash(string content) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(content)));
}
