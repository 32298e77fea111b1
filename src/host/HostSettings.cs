using System.Text.Json;

namespace Morva.Host;

/// <summary>How the desktop host behaves, from "host.json" in the save directory. Every setting is optional.</summary>
public sealed record HostSettings
{
    public const string kFileName = "host.json";

    /// <summary>What the game is told about the network. The real one is never asked, nor used.</summary>
    public bool Network { get; init; } = true;

    public bool Store { get; init; } = true;

    public bool Videos { get; init; } = true;

    public bool Banners { get; init; }

    public bool Interstitials { get; init; }

    public string Country { get; init; } = "us";

    /// <summary>The remote parameters.</summary>
    public Dictionary<string, string> Parameters { get; init; } = new() { ["countryrevive"] = "cn,us" };

    /// <summary>The SHA-256 digest of the debug password, in hexadecimal.</summary>
    public string? DebugDigest { get; init; }

    public static HostSettings Load(string directory)
    {
        string path = Path.Combine(directory, kFileName);
        if (!File.Exists(path))
        {
            return new HostSettings();
        }

        try
        {
            var options = new JsonSerializerOptions(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };
            return JsonSerializer.Deserialize<HostSettings>(FileIoUtility.ReadPlacedText(path), options)
                ?? throw new JsonException("It holds no settings.");
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Error($"{path} cannot be read, so the default settings apply: {error.Message}");
            return new HostSettings();
        }
    }
}
