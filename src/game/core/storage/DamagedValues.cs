using System.Collections;
using System.Reflection;

namespace Morva;

/// <summary>
/// Looks over the values of a record that has just been read, for those that parse but that no save of the game ever
/// holds: a date beyond the calendar, a negative count, a list of the wrong length. Each such value is named in the
/// log and its default is taken in its place, so that the next save writes the default over it and nothing throws.
/// </summary>
/// <param name="where">The file, and the record in it, that the values come from.</param>
public sealed class DamagedValues(string where)
{
    /// <summary>Whether any value was taken as damaged, which the owner's next save is to heal.</summary>
    public bool IsAnyDamaged { get; private set; }

    /// <summary>Whether a stored 64-bit date value (<see cref="DateTime.ToBinary"/>) reads back as a date.</summary>
    public static bool IsDate(long stored)
    {
        try
        {
            _ = DateTime.FromBinary(stored);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A stored date, or 0 ("not set") for one that is beyond the calendar.</summary>
    public long Date(string name, long stored) => IsDate(stored) ? stored : Damaged(name, stored, 0L);

    /// <summary>A count that starts at 0 and never passes the most, or 0 for one outside.</summary>
    public int Count(string name, int stored, int most = int.MaxValue) =>
        stored >= 0 && stored <= most ? stored : Damaged(name, stored, 0);

    /// <summary>Every count of an array, each as <see cref="Count"/>.</summary>
    public void Counts(string name, int[]? stored, int most = int.MaxValue)
    {
        for (var index = 0; index < stored?.Length; index++)
        {
            stored[index] = Count($"{name}[{index}]", stored[index], most);
        }
    }

    /// <summary>An array of one of the lengths that saves have, or none for another.</summary>
    public T[]? Length<T>(string name, T[]? stored, params int[] lengths) =>
        stored == null || lengths.Contains(stored.Length)
            ? stored
            : Damaged<T[]?>(name, $"{stored.Length} entries", null);

    /// <summary>
    /// Every date of a record and of the records inside it: each 64-bit field, alone or in an array, holds one.
    /// </summary>
    public void Dates(object record, string name = "")
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var fieldName = name + field.Name;
            switch (field.GetValue(record))
            {
                case long date:
                    field.SetValue(record, Date(fieldName, date));
                    break;
                case long[] dates:
                    for (var index = 0; index < dates.Length; index++)
                    {
                        dates[index] = Date($"{fieldName}[{index}]", dates[index]);
                    }

                    break;
                case IList list:
                    for (var index = 0; index < list.Count; index++)
                    {
                        if (list[index] is { } element && IsRecord(element.GetType()))
                        {
                            Dates(element, $"{fieldName}[{index}].");
                        }
                    }

                    break;
                case { } nested when IsRecord(nested.GetType()):
                    Dates(nested, fieldName + ".");
                    break;
            }
        }
    }

    /// <summary>Names a value as damaged, and gives what is taken in its place.</summary>
    public T Damaged<T>(string name, object stored, T taken)
    {
        IsAnyDamaged = true;
        Log.Error($"\"{name}\" in {where} is damaged ({stored}) and is taken as {taken?.ToString() ?? "none"}");
        return taken;
    }

    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string);
}
