using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morva.Host;

/// <summary>
/// How the desktop host behaves, from "host.json" in the save directory. Every setting is optional, and the remote
/// parameters that it names are laid over the default ones.
/// </summary>
public sealed record HostSettings
{
    public const string kFileName = "host.json";

    private static readonly JsonSerializerOptions s_options =
        new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    /// <summary>What the game is told about the network. The real one is never asked, nor used.</summary>
    public bool Network { get; init; } = true;

    public bool Store { get; init; } = true;

    public bool Videos { get; init; } = true;

    public bool Banners { get; init; }

    public bool Interstitials { get; init; }

    public string Country { get; init; } = "us";

    /// <summary>The remote parameters.</summary>
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public Dictionary<string, string> Parameters { get; init; } = new() { [OnlineParamManager.kCountryReviveKey] = "cn,us" };

    /// <summary>The SHA-256 digest of the debug password, in hexadecimal.</summary>
    public string? DebugDigest { get; init; }

    /// <summary>The members of the file that are none of the settings above.</summary>
    [JsonExtensionData]
    [JsonInclude]
    private Dictionary<string, JsonElement>? Unknown { get; init; }

    public static HostSettings Load(string directory)
    {
        string path = Path.Combine(directory, kFileName);
        if (!File.Exists(path))
        {
            return new HostSettings();
        }

        HostSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize<HostSettings>(FileIoUtility.ReadPlacedText(path), s_options)
                ?? throw new JsonException("It holds no settings.");
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Error($"{path} cannot be read, so the default settings apply: {error.Message}");
            return new HostSettings();
        }

        foreach (string name in settings.Unknown?.Keys ?? Enumerable.Empty<string>())
        {
            Log.Warning($"{path} has a setting \"{name}\" that the host does not know, so it is left out.");
        }

        foreach (string key in settings.Parameters.Keys.Except(OnlineParamManager.ParameterKeys))
        {
            Log.Warning($"{path} has a parameter \"{key}\" that the game does not read, so it changes nothing.");
        }

        return settings with { Unknown = null };
    }
}
