using System.Reflection;
using System.Runtime;

namespace Morva.Tests;

public sealed class BackgroundTests
{
    private readonly List<string> m_trace = [];

    private interface IAnswer
    {
        int Answer(int question);
    }

    private interface IOtherAnswer
    {
        int Answer(int question);
    }

    [Fact]
    public void CompilingARoutineRunsNoneOfItAndLeavesNothingToCompile()
    {
        Compile(Steps().GetType());
        Assert.Empty(m_trace);

        using IEnumerator<Wait> routine = Steps();
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        (bool First, bool Second) answers = (routine.MoveNext(), routine.MoveNext());
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((true, false), answers);
        Assert.Equal(0, compiled);
        Assert.Equal(["first", "second"], m_trace);
    }

    [Fact]
    public void CompilingAClassLeavesNothingToCompileInWhatAnswersItsInterfaces()
    {
        Compile(typeof(Answerer));
        var answerer = new Answerer();
        (IAnswer plain, IOtherAnswer other) = (answerer, answerer);

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int first = plain.Answer(1), second = other.Answer(1), third = answerer.Remainder(7);
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((4, 5, 1), (first, second, third));
        Assert.Equal(0, compiled);
    }

    private static void Compile(Type type) =>
        typeof(Background).GetMethod("Compile", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [type]);

    private IEnumerator<Wait> Steps()
    {
        m_trace.Add("first");
        yield return default;
        m_trace.Add("second");
    }

    /// <summary>One method that answers an interface, one that answers another explicitly, and one of its own.</summary>
    private sealed class Answerer : IAnswer, IOtherAnswer
    {
        public int Answer(int question) => question * 3 + 1;

        int IOtherAnswer.Answer(int question) => question * 5;

        public int Remainder(int number) => number % 3;
    }
}
