using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;

namespace Morva.Tools;

/// <summary>
/// Harms that leave a save file sound, but put into its records values that no save of the game holds: dates beyond
/// the calendar, negative counts, lists of the wrong length. The counters that <see cref="SaveMarks"/> keeps are
/// spared, since the game is to lose nothing but the harmed values.
/// </summary>
internal static class ValueHarms
{
    // Beyond the last tick of the calendar, whatever the kind of date.
    private const long kBeyondCalendar = long.MaxValue;
    private const int kNegative = -7;
    private const int kTooMany = 9;

    private static readonly Dictionary<(string File, DamageOrdeal.Harms Harm), Action<JsonObject>> s_harms = new()
    {
        [(Preferences.kFileName, DamageOrdeal.Harms.BeyondCalendar)] = preferences =>
        {
            InRecord(preferences, GameStorage.kPreferenceKey, SetEveryDate);
            InRecord(preferences, ContinualCheckInReward.kPreferenceKey, record => record["startTime"] = -1);
        },
        [(Preferences.kFileName, DamageOrdeal.Harms.NegativeCount)] = preferences =>
            InRecord(preferences, GameStorage.kPreferenceKey, record =>
            {
                record[nameof(GameStorage.Data.starsInChest)] = kNegative;
                record[nameof(GameStorage.Data.piggyBankCoin)] = kNegative;
                record[nameof(GameStorage.Data.piggyBankLevel)] = kNegative;
            }),
        [(Preferences.kFileName, DamageOrdeal.Harms.WrongLength)] = preferences =>
            InRecord(preferences, GameStorage.kPreferenceKey, record =>
                record[nameof(GameStorage.Data.freeRewardData)]!["freeCount"] =
                    new JsonArray([.. Enumerable.Range(0, kTooMany).Select(_ => (JsonNode?)1)])),
        [(GameResourceHelper.kPlayerDataFileName, DamageOrdeal.Harms.BeyondCalendar)] = store =>
        {
            foreach (var entry in store["m_data"]!.AsArray())
            {
                if ((string?)entry!["key"] == LastOnlineTimeStampSystem.kOnlineTimeStamp)
                {
                    entry["l"] = kBeyondCalendar;
                }
            }
        },
        [(Player.kInventoryFileName, DamageOrdeal.Harms.NegativeCount)] = inventory =>
            inventory["dataList"]![(int)GameItemName.Name.Coin] = kNegative,
        [(DamageOrdeal.kLedgerFile, DamageOrdeal.Harms.NegativeCount)] = ledger => ledger["transactionCount"] = kNegative,
        [(SaveMarks.kLevelsFile, DamageOrdeal.Harms.NegativeCount)] = levels =>
        {
            var first = levels["m_levelStatus"]![0]!;
            first["score"] = kNegative;
            first["winCount"] = kNegative;
        },
    };

    /// <summary>Whether the file holds values that the harm can spoil.</summary>
    public static bool Fit(string victim, DamageOrdeal.Harms harm) => s_harms.ContainsKey((victim, harm));

    /// <summary>The file's JSON with the harm done to its values.</summary>
    public static byte[] Spoil(string victim, DamageOrdeal.Harms harm, byte[] json)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        s_harms[(victim, harm)](root);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>Changes a record that the preferences keep as Base64 of its JSON, if they hold it.</summary>
    private static void InRecord(JsonObject preferences, string key, Action<JsonObject> harm)
    {
        if ((string?)preferences[key] is { } text)
        {
            var record = JsonNode.Parse(FileIoUtility.DecodeString(text))!.AsObject();
            harm(record);
            preferences[key] = FileIoUtility.EncodeString(record.ToJsonString());
        }
    }

    /// <summary>Puts every date of the game storage record, and of the records in it, beyond the calendar.</summary>
    private static void SetEveryDate(JsonObject record) => SetEveryDate(record, typeof(GameStorage.Data));

    private static void SetEveryDate(JsonObject record, Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var member = record[field.Name];
            if (field.FieldType == typeof(long))
            {
                record[field.Name] = kBeyondCalendar;
            }
            else if (field.FieldType == typeof(long[]) && member is JsonArray dates)
            {
                for (var index = 0; index < dates.Count; index++)
                {
                    dates[index] = kBeyondCalendar;
                }
            }
            else if (member is JsonArray list && field.FieldType.GetGenericArguments() is [{ IsClass: true } element]
                && element != typeof(string))
            {
                list.OfType<JsonObject>().ToList().ForEach(each => SetEveryDate(each, element));
            }
            else if (member is JsonObject nested)
            {
                SetEveryDate(nested, Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType);
            }
        }
    }
}
