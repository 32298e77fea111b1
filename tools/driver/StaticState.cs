using System.Reflection;
using System.Runtime.CompilerServices;

namespace Morva.Tools;

/// <summary>
/// Lets one process run many games. It remembers every static of some assemblies, the engine's and those above it, as
/// its initialiser left it, with all the objects and collections that it leads to, and puts them back in place. Nobody
/// keeps a reset list; caches of things that never change opt out with <see cref="ProcessWideAttribute"/>. The engine's
/// tests share this file, and name the engine alone.
/// </summary>
internal static class StaticState
{
    private const BindingFlags kDeclared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Assembly[] s_assemblies = [];

    private static readonly HashSet<object> s_seen = new(ReferenceEqualityComparer.Instance);
    private static readonly List<(object? Owner, FieldInfo Field, object? Value)> s_fields = [];
    private static readonly List<(Array Live, Array Copy)> s_arrays = [];

    /// <summary>The first call takes the snapshot, so every call in a process names the same assemblies.</summary>
    public static void Reset(params Assembly[] assemblies)
    {
        if (s_assemblies.Length == 0)
        {
            s_assemblies = assemblies;
            TakeSnapshot();
        }
        else if (!s_assemblies.SequenceEqual(assemblies))
        {
            throw new InvalidOperationException("The statics were remembered for other assemblies.");
        }

        s_fields.ForEach(saved => saved.Field.SetValue(saved.Owner, saved.Value));
        s_arrays.ForEach(saved => Array.Copy(saved.Copy, saved.Live, saved.Copy.Length));
    }

    private static void TakeSnapshot()
    {
        // Base types are included for the statics of generic bases, which exist once for each class that derives.
        Type[] types = [.. s_assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(WithBases).Distinct()
            .Where(type => s_assemblies.Contains(type.Assembly) && !type.ContainsGenericParameters && !IsExempt(type))];
        foreach (Type type in types)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        foreach (FieldInfo field in types.SelectMany(type => type.GetFields(kDeclared | BindingFlags.Static)))
        {
            if (!field.IsLiteral && !field.IsDefined(typeof(ProcessWideAttribute)))
            {
                Remember(null, field);
            }
        }

        // What was seen serves the walk alone, and it holds a box for each element of every array of structs.
        s_seen.Clear();
        s_seen.TrimExcess();
    }

    private static void Remember(object? owner, FieldInfo field)
    {
        object? value = field.GetValue(owner);
        if (!field.IsInitOnly)
        {
            s_fields.Add((owner, field, value));
        }

        Follow(value);
    }

    private static void Follow(object? value)
    {
        if (value == null || value is Delegate || !HasState(value.GetType()) || !s_seen.Add(value))
        {
            return;
        }

        if (value is Array array)
        {
            s_arrays.Add((array, (Array)array.Clone()));
            foreach (object? element in array)
            {
                Follow(element);
            }

            return;
        }

        foreach (FieldInfo field in WithBases(value.GetType())
            .SelectMany(type => type.GetFields(kDeclared | BindingFlags.Instance)))
        {
            if (value is ValueType)
            {
                Follow(field.GetValue(value));
            }
            else
            {
                Remember(value, field);
            }
        }
    }

    private static bool HasState(Type type) => type.IsArray || type.FullName!.StartsWith("System.Random")
        || (s_assemblies.Contains(type.Assembly)
            ? !type.IsEnum && !IsExempt(type)
            : type.Namespace == "System.Collections.Generic");

    private static bool IsExempt(Type type) => type.IsDefined(typeof(ProcessWideAttribute)) || type.Name.StartsWith('<')
        || (type.DeclaringType is { } outer && IsExempt(outer));

    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType == null ? [type] : WithBases(type.BaseType).Prepend(type);
}
