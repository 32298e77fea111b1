using System.Reflection;
using System.Runtime;

namespace Morva.Tests;

public sealed class BackgroundTests
{
    private readonly List<string> m_trace = [];

    [Fact]
    public void CompilingARoutineRunsNoneOfItAndLeavesNothingToCompile()
    {
        Type steps = Steps().GetType();
        typeof(Background).GetMethod("Compile", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [steps]);
        Assert.Empty(m_trace);

        using IEnumerator<Wait> routine = Steps();
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        (bool First, bool Second) answers = (routine.MoveNext(), routine.MoveNext());
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((true, false), answers);
        Assert.Equal(0, compiled);
        Assert.Equal(["first", "second"], m_trace);
    }

    private IEnumerator<Wait> Steps()
    {
        m_trace.Add("first");
        yield return default;
        m_trace.Add("second");
    }
}
