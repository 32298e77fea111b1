/*
 * Works out by reflection how the values of a type are stored, and keeps the answer in a cache
 * that all threads share. Of gives the shape, whose kind FormOf settles at construction, while
 * Members and Element are found on first use. Each member carries the shape of its field's type,
 * so a writer can follow the shapes down through nested records.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Morva.Engine;

/// <summary>How the values of one type are stored: as a single JSON value, as an array or as an object.</summary>
internal sealed class RecordShape
{
    public enum Form
    {
        NotStorable,
        Single,
        Sequence,
        Record,
    }

    public sealed record Member(string Name, FieldInfo Field, RecordShape Shape)
    {
        public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(Name);
    }

    private const BindingFlags kOwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide] private static readonly ConcurrentDictionary<Type, RecordShape> s_shapes = new();

    /// <summary>
    /// Filled on first use and not in the constructor, since a class that holds a list of its own
    /// type would otherwise ask Of for itself without end.
    /// </summary>
    private Member[]? m_members;
    private RecordShape? m_element;

    private RecordShape(Type type)
    {
        Type = type;
        Code = Type.GetTypeCode(type);
        Kind = FormOf(type);
    }

    public Type Type { get; }

    /// <summary>The kind of a single value; for an enumeration, that of the number beneath it.</summary>
    public TypeCode Code { get; }

    public Form Kind { get; }

    /// <summary>A record's stored fields: those of its bases first, each class's in declaration order.</summary>
    public Member[] Members => m_members ??= [.. MembersOf(Type)];

    /// <summary>The shape of a sequence's elements.</summary>
    public RecordShape Element => m_element ??= Of(ElementTypeOf(Type) ?? typeof(object));

    public static RecordShape Of(Type type) => s_shapes.GetOrAdd(type, static type => new RecordShape(type));

    /// <summary>What stands in for a null: an empty text, an empty sequence or a new record.</summary>
    public object CreateBlank()
    {
        if (Code == TypeCode.String)
        {
            return "";
        }

        // Non-public constructors are allowed because FormOf accepts a type that has only such a
        // one.
        return Type.IsArray
            ? Array.CreateInstance(Element.Type, 0)
            : Activator.CreateInstance(Type, nonPublic: true)!;
    }

    private static Form FormOf(Type type)
    {
        // An enumeration has the type code of the number beneath it, so it is single too. The
        // range leaves out Char, just below SByte, and Decimal, just above Double.
        if (Type.GetTypeCode(type) is TypeCode.Boolean or TypeCode.String or (>= TypeCode.SByte and <= TypeCode.Double))
        {
            return Form.Single;
        }

        // Asked before the library test, which would refuse List itself. The innermost element
        // decides: a list of int arrays is a sequence, a list of dictionaries is not storable.
        if (ElementTypeOf(type) is { } element)
        {
            return FormOf(element) == Form.NotStorable ? Form.NotStorable : Form.Sequence;
        }

        var isLibraryType = type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
        var canBeMade = type.IsValueType || (!type.IsAbstract && type.GetConstructor(kOwnFields, []) != null);
        return IsVector(type) || (canBeMade && !isLibraryType) ? Form.Record : Form.NotStorable;
    }

    private static bool IsVector(Type type) => type == typeof(Vector2) || type == typeof(Vector3);

    private static Type? ElementTypeOf(Type type)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return type.GenericTypeArguments[0];
        }

        return type.IsSZArray ? type.GetElementType() : null;
    }

    private static IEnumerable<Member> MembersOf(Type type)
    {
        var inherited = type.BaseType is { } baseType ? MembersOf(baseType) : [];
        // Reflection promises no order of fields, so sorting by metadata token gives that of
        // declaration.
        var own = type.GetFields(kOwnFields)
            .Where(IsStored)
            .OrderBy(field => field.MetadataToken)
            .Select(field => new Member(NameOf(field), field, Of(field.FieldType)))
            .Where(member => member.Shape.Kind != Form.NotStorable);
        // False sorts before true and the sort is stable: with A and B inherited and C marked
        // First, the order is C, A, B.
        return inherited.Concat(own)
            .OrderBy(member => member.Field.GetCustomAttribute<StoredAttribute>()?.First != true);
    }

    private static bool IsStored(FieldInfo field) =>
        field.IsDefined(typeof(StoredAttribute)) || (field.IsPublic && !field.IsDefined(typeof(NotStoredAttribute)));

    private static string NameOf(FieldInfo field) =>
        field.GetCustomAttribute<StoredAttribute>()?.Name
        ?? (IsVector(field.DeclaringType!) ? field.Name.ToLowerInvariant() : field.Name);
}
