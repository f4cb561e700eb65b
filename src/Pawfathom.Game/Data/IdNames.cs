using System.Runtime.CompilerServices;

namespace Pawfathom.Game.Data;

/// <summary>
/// The names of an id enumeration by number, taken once, so building or finding a progress key
/// never formats an enum value. Ids are stored as ints, so every id enumeration is int-backed.
/// </summary>
internal static class IdNames<TId>
    where TId : struct, Enum
{
    private static readonly string[] Names = Build();

    /// <summary>One past the highest defined number.</summary>
    public static int Count => Names.Length;

    /// <summary>The id's number as it is stored.</summary>
    public static int Number(TId id) => Unsafe.BitCast<TId, int>(id);

    /// <summary>The id as its name reads in keys; an undefined number reads as its digits.</summary>
    public static string Of(TId id)
    {
        int n = Number(id);
        return (uint)n < (uint)Names.Length ? Names[n] : id.ToString();
    }

    private static string[] Build()
    {
        if (Enum.GetUnderlyingType(typeof(TId)) != typeof(int))
        {
            throw new InvalidOperationException($"{typeof(TId).Name} is stored as an int and must be int-backed.");
        }

        int count = 0;
        foreach (var id in Enum.GetValues<TId>())
        {
            count = Math.Max(count, Number(id) + 1);
        }

        var names = new string[count];
        for (int n = 0; n < count; n++)
        {
            names[n] = Unsafe.BitCast<int, TId>(n).ToString();
        }

        return names;
    }
}
