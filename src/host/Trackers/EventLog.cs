/*
 * Appends tracker events to a log file, one JSON object to a line. Write builds the parameters
 * from pairs and WriteJson takes them as JSON text; both hand over to Append, which adds the time,
 * tracker and event name. Append also moves a full log aside, and file errors stop there, so a
 * failed write does not reach the caller.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morva.Host;

/// <summary>"events.log": one JSON line for each thing that a phone would have sent to a tracker.</summary>
public sealed class EventLog(string directory)
{
    public const string kFileName = "events.log";
    public const string kUserProperty = "user_property";

    /// <summary>At this size the log becomes its own backup, replacing the one before.</summary>
    public const long kLargestFile = 512 * 1024;

    [ProcessWide]
    private static readonly JsonSerializerOptions s_readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string m_path = Path.Combine(directory, kFileName);
    private bool m_hasComplained;

    public void Write(string tracker, string eventName, params (string Key, object? Value)[] parameters)
    {
        var table = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            // Only an int stays a JSON number. Other values become culture-independent text: 1.5f
            // is written as "1.5" and true as "True". A repeated key keeps its last value.
            table[key] = value switch
            {
                int number => number,
                null => null,
                _ => Convert.ToString(value, CultureInfo.InvariantCulture),
            };
        }

        Append(tracker, eventName, table);
    }

    public void WriteJson(string tracker, string eventName, string parametersJson)
    {
        JsonNode? parameters;
        try
        {
            parameters = JsonNode.Parse(parametersJson);
        }
        catch (JsonException)
        {
            // Kept as a text, so that the line stays valid and shows what was wrong.
            parameters = parametersJson;
        }

        Append(tracker, eventName, parameters);
    }

    private void Append(string tracker, string eventName, JsonNode? parameters)
    {
        var line = new JsonObject
        {
            ["time"] = Clock.Now.ToString("s"),
            ["tracker"] = tracker,
            ["event"] = eventName,
            ["parameters"] = parameters,
        };
        try
        {
            // The size is checked before the line is added, so a log one byte short of the limit
            // still takes a whole line and moves at the next event.
            if (new FileInfo(m_path) is { Exists: true, Length: >= kLargestFile })
            {
                File.Move(m_path, AtomicFile.BackupOf(m_path), overwrite: true);
            }

            File.AppendAllText(m_path, line.ToJsonString(s_readable) + "\n");
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // The event is lost either way; only the first failure is reported, so that a full
            // disk does not fill the other log with warnings.
            if (!m_hasComplained)
            {
                m_hasComplained = true;
                Log.Warning($"Events are not being logged: {error.Message}");
            }
        }
    }
}
