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

    private static readonly Dictionary<(string File, DamageOrdeal.Harms Harm), Harm> s_harms = new()
    {
        [(Preferences.kFileName, DamageOrdeal.Harms.BeyondCalendar)] = (preferences, harmed) =>
        {
            InRecord(preferences, GameStorage.kPreferenceKey, record => SetEveryDate(record, harmed));
            InRecord(preferences, ContinualCheckInReward.kPreferenceKey, record => Set(record, "startTime", -1, harmed));
        },
        [(Preferences.kFileName, DamageOrdeal.Harms.NegativeCount)] = (preferences, harmed) =>
            InRecord(preferences, GameStorage.kPreferenceKey, record =>
            {
                Set(record, nameof(GameStorage.Data.starsInChest), kNegative, harmed);
                Set(record, nameof(GameStorage.Data.piggyBankCoin), kNegative, harmed);
                Set(record, nameof(GameStorage.Data.piggyBankLevel), kNegative, harmed);
                if (record[nameof(GameStorage.Data.statisticData)] is JsonObject statistics)
                {
                    Set(statistics, "statisticData.appLaunchCount", kNegative, harmed);
                    Set(statistics, "statisticData.passLevelToday", kNegative, harmed);
                }

                // A star mark counts no more than three stars.
                SetFirst(record, nameof(GameStorage.Data.piggyBankStar), kTooMany, harmed);
                if (record[nameof(GameStorage.Data.freeRewardData)] is JsonObject freeRewards)
                {
                    SetFirst(freeRewards, "freeRewardData.collectedCount", kNegative, harmed);
                }
            }),
        [(Preferences.kFileName, DamageOrdeal.Harms.WrongLength)] = (preferences, harmed) =>
            InRecord(preferences, GameStorage.kPreferenceKey, record =>
            {
                var freeRewards = record[nameof(GameStorage.Data.freeRewardData)]!.AsObject();
                Set(freeRewards, "freeRewardData.freeCount", Ones(kTooMany), harmed);
                Set(freeRewards, "freeRewardData.nextFillDates", Ones(2), harmed);
            }),
        [(GameResourceHelper.kPlayerDataFileName, DamageOrdeal.Harms.BeyondCalendar)] = (store, harmed) =>
        {
            foreach (var entry in store["m_data"]!.AsArray())
            {
                if ((string?)entry!["key"] == LastOnlineTimeStampSystem.kOnlineTimeStamp)
                {
                    entry["l"] = kBeyondCalendar;
                    harmed.Add(LastOnlineTimeStampSystem.kOnlineTimeStamp);
                }
            }
        },
        [(Player.kInventoryFileName, DamageOrdeal.Harms.NegativeCount)] = (inventory, harmed) =>
        {
            inventory["dataList"]![(int)GameItemName.Name.Coin] = kNegative;
            harmed.Add($"dataList[{GameItemName.Name.Coin}]");
        },
        [(DamageOrdeal.kLedgerFile, DamageOrdeal.Harms.NegativeCount)] = (ledger, harmed) =>
            Set(ledger, "transactionCount", kNegative, harmed),
        [(SaveMarks.kLevelsFile, DamageOrdeal.Harms.NegativeCount)] = (levels, harmed) =>
        {
            var first = levels["m_levelStatus"]![0]!.AsObject();
            Set(first, "m_levelStatus[0].score", kNegative, harmed);
            Set(first, "m_levelStatus[0].winCount", kNegative, harmed);

            // A level gives three stars at most.
            Set(first, "m_levelStatus[0].rate", kTooMany, harmed);
        },
    };

    /// <summary>Spoils values of a file's JSON, and adds the name under which the game is to report each.</summary>
    private delegate void Harm(JsonObject root, List<string> harmed);

    /// <summary>Whether the file holds values that the harm can spoil.</summary>
    public static bool Fit(string victim, DamageOrdeal.Harms harm) => s_harms.ContainsKey((victim, harm));

    /// <summary>
    /// The file's JSON with the harm done to its values, and the names of those values, as the game's log names them.
    /// </summary>
    public static byte[] Spoil(string victim, DamageOrdeal.Harms harm, byte[] json, List<string> harmed)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        s_harms[(victim, harm)](root, harmed);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>Sets the member that ends the name, which the log gives whole.</summary>
    private static void Set(JsonObject record, string name, JsonNode value, List<string> harmed)
    {
        record[name[(name.LastIndexOf('.') + 1)..]] = value;
        harmed.Add(name);
    }

    /// <summary>Puts the value into a list's first entry, if the list has one.</summary>
    private static void SetFirst(JsonObject record, string name, int value, List<string> harmed)
    {
        if (record[name[(name.LastIndexOf('.') + 1)..]] is JsonArray { Count: > 0 } entries)
        {
            entries[0] = value;
            harmed.Add($"{name}[0]");
        }
    }

    private static JsonArray Ones(int count) => new([.. Enumerable.Range(0, count).Select(_ => (JsonNode?)1)]);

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
    private static void SetEveryDate(JsonObject record, List<string> harmed) =>
        SetEveryDate(record, typeof(GameStorage.Data), "", harmed);

    private static void SetEveryDate(JsonObject record, Type type, string name, List<string> harmed)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var member = record[field.Name];
            var fieldName = name + field.Name;
            if (field.FieldType == typeof(long))
            {
                Set(record, fieldName, kBeyondCalendar, harmed);
            }
            else if (field.FieldType == typeof(long[]) && member is JsonArray dates)
            {
                for (var index = 0; index < dates.Count; index++)
                {
                    dates[index] = kBeyondCalendar;
                    harmed.Add($"{fieldName}[{index}]");
                }
            }
            else if (member is JsonArray list && field.FieldType.GetGenericArguments() is [{ IsClass: true } element]
                && element != typeof(string))
            {
                for (var index = 0; index < list.Count; index++)
                {
                    if (list[index] is JsonObject each)
                    {
                        SetEveryDate(each, element, $"{fieldName}[{index}].", harmed);
                    }
                }
            }
            else if (member is JsonObject nested)
            {
                SetEveryDate(nested, Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType, fieldName + ".", harmed);
            }
        }
    }
}
