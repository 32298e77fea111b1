/*
 * Carries the player's progress from the live game into a snapshot, and a snapshot into JSON text
 * and back. The text is nested: an envelope holds an id, a date and a content string, and that
 * string is itself JSON whose level, inventory and extra are strings again. On the way out,
 * CreateLocalSaveData feeds CreateSave, and JsonCloudSaveData packs the result. On the way in,
 * DecodeSaveData opens the envelope and DecodeContent the parts, so an envelope can be read
 * without the cost of its content.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Morva;

// Making snapshots, and turning them into text and back. Text that cannot be read gives null, never an exception.
public sealed partial class CloudSaveManager
{
    /// <summary>
    /// Checks only the envelope: some content, and an id that starts with the prefix of
    /// HelperUtility. The content may still decode to nothing usable, which IsValidContent tells.
    /// </summary>
    public static bool IsValidJsonData(CloudSaveJsonData? jsonData) =>
        jsonData is { content.Length: > 0 } && HelperUtility.IsValidID(jsonData.id);

    /// <summary>
    /// A snapshot without a single main level save counts as invalid even when all three parts are
    /// there, so empty progress is not accepted from the cloud.
    /// </summary>
    public static bool IsValidContent([NotNullWhen(true)] CloudSaveContentData? content) =>
        content is { extra: not null, inventory: not null, level: { } level }
        && level.GetMainLevelData().levelSaves.Count > 0;

    public static CloudSaveContentData CreateLocalSaveData() => new()
    {
        level = CloudSaveLevel.CreateFromLevelManager(LevelManager.Instance),
        inventory = CloudSaveInventory.FromInventory(Player.Instance.m_inventory),
        extra = new CloudSaveContent_Extra { isAdRemoved = AdRemoveHelper.s_isAdRemoved },
    };

    /// <summary>
    /// Each call stamps a new id and the current time, so the same progress saved twice gives two
    /// ids. The envelope's content string is not filled here but in JsonCloudSaveData.
    /// </summary>
    public static CloudSaveData CreateSave(CloudSaveContentData content) =>
        new(new CloudSaveJsonData { dateTime = Clock.Now.ToBinary(), id = HelperUtility.CreateSyncID() })
        {
            contentData = content,
        };

    /// <summary>
    /// A missing part is written as "", which DecodeContent turns back into null, so an incomplete
    /// snapshot keeps its gaps through the round trip.
    /// </summary>
    public static string JsonTheContent(CloudSaveContentData? parts) => RecordJson.ToJson(new CloudSaveJsonData_Content
    {
        level = parts?.level?.ToJson() ?? "",
        inventory = parts?.inventory?.ToJson() ?? "",
        extra = parts?.extra is { } extra ? RecordJson.ToJson(extra) : "",
    });

    /// <summary>Packs the content into the envelope and gives the envelope's text.</summary>
    public static string JsonCloudSaveData(CloudSaveData data)
    {
        // Writes into the caller's own object, and must come before the envelope is serialised.
        // UploadToCloudCo also reads this field afterwards to compare contents.
        data.jsonData.content = JsonTheContent(data.contentData);
        return RecordJson.ToJson(data.jsonData);
    }

    /// <summary>Decodes a snapshot, unless it is <paramref name="oldData"/> again, which is then kept.</summary>
    public static CloudSaveData? DecodeCloudSaveJsonData(string text, CloudSaveData? oldData)
    {
        // The content stays packed until the id is known to be new.
        if (DecodeSaveData(text, unpackContent: false) is not { } data)
        {
            Log.Info("DecodeCloudSaveJsonData: bad data");
            return null;
        }

        // With no old snapshot the left side is null, which never equals an id that has passed
        // IsValidID, so decoding goes on.
        if (oldData?.jsonData.id == data.jsonData.id)
        {
            Log.Info("DecodeCloudSaveJsonData: same, ignore");
            return oldData;
        }

        // Unreadable content leaves null here while the envelope is still returned, so the caller
        // has to check contentData.
        data.contentData = DecodeContent(data.jsonData.content);
        return data;
    }

    public static CloudSaveData? DecodeSaveData(string text, bool unpackContent) => NullIfUnreadable(() =>
    {
        var envelope = RecordJson.FromJson<CloudSaveJsonData>(text);
        return IsValidJsonData(envelope)
            ? new CloudSaveData(envelope) { contentData = unpackContent ? DecodeContent(envelope.content) : null }
            : null;
    });

    public static CloudSaveContentData? DecodeContent(string text) => NullIfUnreadable(() =>
    {
        var parts = RecordJson.FromJson<CloudSaveJsonData_Content>(text);
        return new CloudSaveContentData
        {
            level = parts.level.Length > 0 ? CloudSaveLevel.CreateFromJson(parts.level) : null,
            inventory = parts.inventory.Length > 0 ? CloudSaveInventory.FromJson(parts.inventory) : null,
            extra = parts.extra.Length > 0 ? RecordJson.FromJson<CloudSaveContent_Extra>(parts.extra) : null,
        };
    });

    /// <summary>
    /// A JsonException from anywhere inside the delegate becomes null. As DecodeContent has its own
    /// wrapper, broken content costs only the content and not the envelope around it.
    /// </summary>
    private static T? NullIfUnreadable<T>(Func<T?> decode)
        where T : class
    {
        try
        {
            return decode();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
