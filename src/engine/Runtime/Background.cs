using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Morva.Engine;

/// <summary>
/// Threads that do what would otherwise stall a frame when something is first seen or heard. Only a game in a window
/// starts them, and nothing that the game can ask depends on them.
/// </summary>
[ProcessWide]
public static class Background
{
    private const int kMostThreads = 4;

    private const BindingFlags kDeclared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    // The field in which the compiler keeps a routine's place.
    private const string kStateField = "<>1__state";

    private static readonly BlockingCollection<Action>[] s_queues = [[], [], []];

    // The work that is queued or under way.
    private static int s_unfinished;

    internal static bool IsRunning { get; private set; }

    /// <summary>Whether all the work that was asked for is done.</summary>
    public static bool IsIdle => Volatile.Read(ref s_unfinished) == 0;

    /// <summary>
    /// Starts the threads, which go on to prepare all the art and sounds, and the engine's and the given code.
    /// </summary>
    public static void Start(params Assembly[] code)
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        for (int i = 0; i < Math.Clamp(Environment.ProcessorCount / 2, 1, kMostThreads); i++)
        {
            new Thread(Work) { IsBackground = true, Name = nameof(Background) }.Start();
        }

        Run(Urgency.Someday, () =>
        {
            SoundClip.ReadAllAhead();
            foreach (Type type in code.Prepend(typeof(Background).Assembly).SelectMany(assembly => assembly.GetTypes()))
            {
                Run(Urgency.Someday, () => Compile(type));
            }

            Sprite.PrepareAll();
        });
    }

    internal static void Run(Urgency urgency, Action work)
    {
        Interlocked.Increment(ref s_unfinished);
        s_queues[(int)urgency].Add(work);
    }

    private static void Work()
    {
        while (true)
        {
            BlockingCollection<Action>.TakeFromAny(s_queues, out Action? work);
            try
            {
                work!();
            }
            catch (ContentException)
            {
                // The game meets the same fault when it needs the file, and reports it then.
            }
            finally
            {
                Interlocked.Decrement(ref s_unfinished);
            }
        }
    }

    private static void Compile(Type type)
    {
        foreach (MethodBase method in type.GetMethods(kDeclared).Concat<MethodBase>(type.GetConstructors(kDeclared)))
        {
            Prepare(method);
        }

        CompileContracts(type);
        CompileSteps(type);
    }

    private static void Prepare(MethodBase method)
    {
        if (!method.ContainsGenericParameters && method.GetMethodBody() != null)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    /// <summary>
    /// A method that implements an interface is left alone when it is prepared as one of its class's methods, and
    /// compiled only on its first call, unless it is prepared as it appears in the class's map of that interface.
    /// </summary>
    private static void CompileContracts(Type type)
    {
        if (type.IsInterface || type.ContainsGenericParameters)
        {
            return;
        }

        foreach (Type contract in type.GetInterfaces())
        {
            foreach (MethodInfo method in type.GetInterfaceMap(contract).TargetMethods)
            {
                if (method.DeclaringType == type)
                {
                    Prepare(method);
                }
            }
        }
    }

    /// <summary>
    /// Preparing a method passes by the interface methods of the classes that the compiler makes of routines, so the
    /// first frame of each routine would compile its body. They are compiled by a call on a blank instance that is
    /// marked as finished, on which they only answer that there is nothing more.
    /// </summary>
    private static void CompileSteps(Type type)
    {
        const int kFinished = -1;
        if (type.ContainsGenericParameters || !typeof(IEnumerator<Wait>).IsAssignableFrom(type)
            || type.GetField(kStateField, kDeclared) is not { } state || state.FieldType != typeof(int))
        {
            return;
        }

        var steps = (IEnumerator<Wait>)RuntimeHelpers.GetUninitializedObject(type);
        state.SetValue(steps, kFinished);
        _ = steps.MoveNext();
        _ = steps.Current;
        steps.Dispose();
    }
}
