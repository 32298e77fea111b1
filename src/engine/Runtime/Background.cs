using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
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

    // How far the calls of callees are followed.
    private const int kDeepestCallees = 2;

    private const BindingFlags kDeclared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    // The field in which the compiler keeps a routine's place.
    private const string kStateField = "<>1__state";

    private static readonly BlockingCollection<Action>[] s_queues = [[], [], []];

    // The generic classes over values that are already prepared, as several classes may hold the same one.
    private static readonly ConcurrentDictionary<Type, bool> s_preparedInstances = new();

    // The virtual methods that were prepared, with the arguments of their generic class, if any.
    private static readonly ConcurrentQueue<(MethodBase Method, RuntimeTypeHandle[]? Arguments)> s_virtuals = new();

    // The work that is queued or under way.
    private static int s_unfinished;

    // The preparation of everything, while it waits for the launch to end.
    private static Action? s_afterLaunch;

    // The prefix of the opcodes that take two bytes, and the tables of both kinds by their last byte.
    private const byte kTwoByteOpCode = 0xfe;
    private static readonly OpCode[] s_oneByteOpCodes = OpCodeTable(isTwoByte: false);
    private static readonly OpCode[] s_twoByteOpCodes = OpCodeTable(isTwoByte: true);

    // The modules whose methods are prepared one by one, and the callees outside them that are prepared already.
    private static readonly ConcurrentDictionary<Module, bool> s_gameModules = new();
    private static readonly ConcurrentDictionary<MethodBase, bool> s_preparedCallees = new();
    private static readonly string? s_runtimeDirectory = Path.GetDirectoryName(typeof(object).Assembly.Location);

    internal static bool IsRunning { get; private set; }

    /// <summary>Whether the preparation of everything, and the work given to it, waits for the launch to end.</summary>
    internal static bool IsHoldingForLaunch => Volatile.Read(ref s_afterLaunch) != null;

    /// <summary>Whether all the work that was asked for is done.</summary>
    public static bool IsIdle => Volatile.Read(ref s_unfinished) == 0;

    /// <summary>
    /// Starts the threads, which go on to prepare all the art and sounds, and the engine's and the given code. While
    /// the game launches, that preparation would take the processor from the very frames that it is meant to spare, so
    /// with <paramref name="isLaunching"/> it waits for <see cref="Runtime.EndLaunch"/>; until then the threads do
    /// only what the game asks of them.
    /// </summary>
    public static void Start(bool isLaunching, params Assembly[] code)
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

        Action prepareAll = () => PrepareAll(code);
        if (isLaunching)
        {
            Volatile.Write(ref s_afterLaunch, prepareAll);
        }
        else
        {
            Run(Urgency.Someday, prepareAll);
        }
    }

    /// <summary>Lets the preparation of everything begin, once the game's first screen is up.</summary>
    internal static void EndLaunch()
    {
        if (Interlocked.Exchange(ref s_afterLaunch, null) is { } prepareAll)
        {
            Run(Urgency.Someday, prepareAll);
        }
    }

    /// <summary>Does some work once the launch has ended, with the preparation of everything; at once, if it has.</summary>
    internal static void RunAfterLaunch(Action work)
    {
        while (Volatile.Read(ref s_afterLaunch) is { } held)
        {
            if (Interlocked.CompareExchange(ref s_afterLaunch, held + work, held) == held)
            {
                return;
            }
        }

        Run(Urgency.Someday, work);
    }

    internal static void Run(Urgency urgency, Action work)
    {
        Interlocked.Increment(ref s_unfinished);
        s_queues[(int)urgency].Add(work);
    }

    private static void PrepareAll(Assembly[] code)
    {
        SoundClip.ReadAllAhead();
        Assembly[] assemblies = [.. code.Prepend(typeof(Background).Assembly)];
        foreach (Assembly assembly in assemblies)
        {
            foreach (Module module in assembly.GetModules())
            {
                s_gameModules[module] = true;
            }
        }

        Type[] types = [.. assemblies.SelectMany(assembly => assembly.GetTypes())];
        int uncompiled = types.Length;
        foreach (Type type in types)
        {
            Run(Urgency.Someday, () =>
            {
                Compile(type);
                if (Interlocked.Decrement(ref uncompiled) == 0)
                {
                    Run(Urgency.Someday, FinishCompiling);
                }
            });
        }

        Sprite.PrepareAll();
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
        CompileInstances(type);
        foreach (MethodBase method in type.GetMethods(kDeclared).Concat<MethodBase>(type.GetConstructors(kDeclared)))
        {
            CompileCallees(method, depth: 0);
        }
    }

    /// <summary>
    /// Preparing the game's own methods leaves alone what they call: the drawing library's methods, which come
    /// uncompiled, and generic code, which is compiled for each struct it is made over, such as a span or a nullable of
    /// the game's own structs or a query over them. Each would be compiled on its first call in play. So the calls in
    /// each method's body are read and those callees prepared, and a callee over a struct, or in a library that does not
    /// come compiled, has its own calls read too.
    /// </summary>
    private static void CompileCallees(MethodBase method, int depth)
    {
        if (method.ContainsGenericParameters || !HasBody(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } code)
        {
            return;
        }

        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (int token in CallTokens(code))
        {
            MethodBase? callee;
            try
            {
                callee = method.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception exception) when (IsUnpreparable(exception))
            {
                continue;
            }

            // The game's own plain methods are prepared class by class.
            bool isOverStruct = IsOverStruct(callee);
            if (callee == null || callee.ContainsGenericParameters || !HasBody(callee)
                || (!IsGeneric(callee) && s_gameModules.ContainsKey(callee.Module))
                || !s_preparedCallees.TryAdd(callee, true))
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(callee.MethodHandle, InstantiationOf(callee));
            }
            catch (Exception exception) when (IsUnpreparable(exception))
            {
                continue;
            }

            // The runtime's own libraries come compiled; another library's wrappers call further ones of its own.
            if (depth < kDeepestCallees && (isOverStruct || callee.Module.Assembly.Location is var place
                && Path.GetDirectoryName(place) != s_runtimeDirectory))
            {
                CompileCallees(callee, depth + 1);
            }
        }
    }

    // What a callee that a package trimmed away, or that the runtime will not compile ahead, throws: it is then compiled
    // on its first call, as before.
    private static bool IsUnpreparable(Exception exception) =>
        exception is ArgumentException or MemberAccessException or TypeLoadException or BadImageFormatException
            or IOException or InvalidOperationException or NotSupportedException;

    private static bool IsGeneric(MethodBase method) =>
        method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true };

    private static bool IsOverStruct(MethodBase? method) =>
        method != null && ((method.DeclaringType is { IsConstructedGenericType: true } declaring
            && Array.Exists(declaring.GenericTypeArguments, IsStruct))
            || (method.IsGenericMethod && Array.Exists(method.GetGenericArguments(), IsStruct)));

    private static bool IsStruct(Type type) => type.IsValueType;

    private static RuntimeTypeHandle[]? InstantiationOf(MethodBase method)
    {
        Type[] arguments = [
            .. method.DeclaringType is { IsConstructedGenericType: true } declaring ? declaring.GenericTypeArguments : [],
            .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        return arguments.Length == 0 ? null : Array.ConvertAll(arguments, argument => argument.TypeHandle);
    }

    /// <summary>The tokens of the methods that a body calls, constructs or takes as a delegate.</summary>
    private static IEnumerable<int> CallTokens(byte[] code)
    {
        for (int at = 0; at < code.Length;)
        {
            OpCode opCode = code[at] == kTwoByteOpCode && at + 1 < code.Length
                ? s_twoByteOpCodes[code[++at]]
                : s_oneByteOpCodes[code[at]];
            at++;
            if (opCode.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                yield return BitConverter.ToInt32(code, at);
            }

            at += opCode.OperandType == OperandType.InlineSwitch && at + 4 <= code.Length
                ? 4 + 4 * BitConverter.ToInt32(code, at)
                : OperandSize(opCode.OperandType);
        }
    }

    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static OpCode[] OpCodeTable(bool isTwoByte)
    {
        var table = new OpCode[256];
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var opCode = (OpCode)field.GetValue(null)!;
            if ((opCode.Size == 2) == isTwoByte)
            {
                table[opCode.Value & 0xff] = opCode;
            }
        }

        return table;
    }

    private static void Prepare(MethodBase method, RuntimeTypeHandle[]? arguments = null)
    {
        if (method.IsGenericMethodDefinition || (arguments == null && method.ContainsGenericParameters)
            || !HasBody(method))
        {
            return;
        }

        RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        if (method.IsVirtual)
        {
            s_virtuals.Enqueue((method, arguments));
        }
    }

    // Asking for the body itself would copy it.
    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.CodeTypeMask | MethodImplAttributes.InternalCall))
            == MethodImplAttributes.IL;

    /// <summary>
    /// Preparing a virtual method while the rest of the code is being prepared sometimes leaves it to be compiled on
    /// its first call, as seen for overrides in a list's row and in a dialog's answer, though preparing it later
    /// compiles it. So the virtual methods are prepared once more when all the rest is done, which costs nothing for
    /// those that are already compiled.
    /// </summary>
    private static void CompileVirtualsAgain()
    {
        while (s_virtuals.TryDequeue(out var entry))
        {
            RuntimeHelpers.PrepareMethod(entry.Method.MethodHandle, entry.Arguments);
        }
    }

    /// <summary>
    /// Once all is compiled, the lists of what was are let go of: they hold the reflection of every method and class
    /// of the game, megabytes that the collector can then take back.
    /// </summary>
    private static void FinishCompiling()
    {
        CompileVirtualsAgain();
        s_preparedCallees.Clear();
        s_preparedInstances.Clear();
        s_gameModules.Clear();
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
    /// A generic class has its own code for each value that it is made over, which preparing the game's classes never
    /// reaches: the code of a base class over its subclass's enum, of a list of structs that a class keeps,
    /// or of an optional rectangle, would be compiled on its first call in play. The ones that a class derives from or
    /// keeps in its fields are prepared here.
    /// </summary>
    private static void CompileInstances(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        for (Type? basis = type.BaseType; basis != null; basis = basis.BaseType)
        {
            CompileInstance(basis);
        }

        foreach (FieldInfo field in type.GetFields(kDeclared))
        {
            CompileInstance(field.FieldType);
        }
    }

    private static void CompileInstance(Type type)
    {
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters
            || !Array.Exists(type.GenericTypeArguments, argument => argument.IsValueType)
            || !s_preparedInstances.TryAdd(type, true))
        {
            return;
        }

        RuntimeTypeHandle[] arguments = Array.ConvertAll(type.GenericTypeArguments, argument => argument.TypeHandle);
        foreach (MethodBase method in type.GetMethods(kDeclared).Concat<MethodBase>(type.GetConstructors(kDeclared)))
        {
            Prepare(method, arguments);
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
