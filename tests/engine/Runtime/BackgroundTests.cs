/*
 * Checks that Background's Compile method readies a type's code ahead of use without running it.
 * The tests share one pattern: compile a type, read the runtime's count of methods compiled on
 * this thread, use the type, and expect the count unchanged. The nested types supply the harder
 * cases: an iterator, interface methods, a generic base over an enum and fields over structs. Work
 * that is not under test has to stay outside the two readings.
 */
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
        // Calling an iterator method only creates its state object, whose type is what gets
        // compiled; the body waits for MoveNext, so the trace must still be empty.
        Compile(Steps().GetType());
        Assert.Empty(m_trace);

        using IEnumerator<Wait> routine = Steps();
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        (bool First, bool Second) answers = (routine.MoveNext(), routine.MoveNext());
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // The first MoveNext stops at the yield and gives true, the second runs to the end and
        // gives false.
        Assert.Equal((true, false), answers);
        Assert.Equal(0, compiled);
        Assert.Equal(["first", "second"], m_trace);
    }

    [Fact]
    public void CompilingAClassLeavesNothingToCompileInWhatAnswersItsInterfaces()
    {
        Compile(typeof(Answerer));
        // Constructed and converted before the count is read, so only the calls themselves are
        // measured.
        var answerer = new Answerer();
        (IAnswer plain, IOtherAnswer other) = (answerer, answerer);

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int first = plain.Answer(1), second = other.Answer(1), third = answerer.Remainder(7);
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // 1 * 3 + 1 = 4 and 1 * 5 = 5, so the results also tell which interface's method ran; 7 %
        // 3 = 1.
        Assert.Equal((4, 5, 1), (first, second, third));
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void CompilingAClassLeavesNothingToCompileInItsGenericBaseAndFieldsOverValues()
    {
        Compile(typeof(Keeper));
        var keeper = new Keeper();
        (Keeper, Vector2) first = (keeper, new Vector2(1, 2)), second = (keeper, new Vector2(3, 4));

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        keeper.Answer(Code.Yes);
        keeper.m_places.Add(first);
        keeper.m_places.Add(second);
        // Copies the last pair over the first, and the next line drops the last. The pair left is
        // the second one, whose place gives X = 3.
        keeper.m_places[0] = keeper.m_places[^1];
        keeper.m_places.RemoveAt(keeper.m_places.Count - 1);
        keeper.m_shift = second.Item2;
        Code answer = keeper.Code;
        bool isAnswered = keeper.IsAnswered;
        float x = keeper.m_places[0].Place.X, shift = keeper.m_shift.GetValueOrDefault().Y;
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((Code.Yes, true, 3f, 4f), (answer, isAnswered, x, shift));
        Assert.Equal(0, compiled);
    }

    /// <summary>
    /// The method is not public and is found by its name as text, so renaming it breaks these tests
    /// at run time, not at build time.
    /// </summary>
    private static void Compile(Type type) =>
        typeof(Background).GetMethod("Compile", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [type]);

    private IEnumerator<Wait> Steps()
    {
        m_trace.Add("first");
        yield return default;
        m_trace.Add("second");
    }

    private enum Code
    {
        /// <summary>
        /// Being zero, this is the default value, which IsAnswered takes as no answer yet.
        /// </summary>
        None,
        Yes,
    }

    /// <summary>A class of its own over a value, whose virtual answer only the class over the enum has.</summary>
    private abstract class Asker<TCode>
        where TCode : struct
    {
        public TCode Code { get; private set; }

        public virtual bool IsAnswered => !Equals(Code, default(TCode));

        public void Answer(TCode code) => Code = code;
    }

    /// <summary>A class over an enum, with a list of pairs that hold a struct, and an optional struct.</summary>
    private sealed class Keeper : Asker<Code>
    {
        /// <summary>
        /// Generic code over a value type gets machine code of its own, whereas reference types
        /// share theirs, so this list and the optional struct below each need their own compiled
        /// methods.
        /// </summary>
        public readonly List<(Keeper Owner, Vector2 Place)> m_places = [];
        public Vector2? m_shift;
    }

    /// <summary>One method that answers an interface, one that answers another explicitly, and one of its own.</summary>
    private sealed class Answerer : IAnswer, IOtherAnswer
    {
        public int Answer(int question) => question * 3 + 1;

        /// <summary>
        /// Can be called only through IOtherAnswer, so a search of the class's public methods would
        /// not find it.
        /// </summary>
        int IOtherAnswer.Answer(int question) => question * 5;

        public int Remainder(int number) => number % 3;
    }
}
