using System.Reflection;

namespace Morva.Tests;

/// <summary>A host that writes down its calls and answers each with a default, or with what the test has set.</summary>
public class RecordingHost : DispatchProxy
{
    public List<string> Calls { get; } = [];

    public Dictionary<string, object?> Answers { get; } = [];

    public static RecordingHost Connect(string saveDirectory)
    {
        var host = Create<IEmberHost, RecordingHost>();
        AndroidEmberSupport.Connect(host);
        var recorder = (RecordingHost)host;
        recorder.Answers[nameof(IEmberHost.GetPersistentDataPath)] = saveDirectory;
        return recorder;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls.Add($"{targetMethod!.Name}({string.Join(", ", args ?? [])})");
        var result = targetMethod.ReturnType;
        return Answers.GetValueOrDefault(targetMethod.Name)
            ?? (result.IsValueType && result != typeof(void) ? Activator.CreateInstance(result) : null);
    }
}
