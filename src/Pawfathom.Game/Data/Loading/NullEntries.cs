using System.Collections;
using System.Reflection;

namespace Pawfathom.Game.Data;

/// <summary>
/// Finds the holes a reader lets through: a null written in place of a record or a name inside a
/// list. Each one is a problem naming where it sits, and it is taken out of the list so no later
/// check or game code meets a null where the catalog promised a value.
/// </summary>
internal static class NullEntries
{
    public static void Remove(object record, string file, string path, List<ContentProblem> problems)
    {
        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || property.SetMethod is not { IsPublic: true })
            {
                continue;
            }

            string where = path.Length == 0 ? property.Name : path + "." + property.Name;
            object? value = property.GetValue(record);
            if (value is IList list && property.PropertyType.IsGenericType)
            {
                var itemType = property.PropertyType.GetGenericArguments()[0];
                if (itemType.IsValueType)
                {
                    continue;
                }

                for (int i = list.Count - 1; i >= 0; i--)
                {
                    if (list[i] is null)
                    {
                        problems.Add(new ContentProblem(file, $"{where}[{i}]", "is null; a value is expected"));
                        list.RemoveAt(i);
                    }
                }

                if (IsRecord(itemType))
                {
                    for (int i = 0; i < list.Count; i++)
                    {
                        Remove(list[i]!, file, $"{where}[{i}]", problems);
                    }
                }
            }
            else if (value is not null && IsRecord(property.PropertyType))
            {
                Remove(value, file, where, problems);
            }
        }
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.Namespace?.StartsWith("Pawfathom.Game", StringComparison.Ordinal) == true;
}
