using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Architecture;

/// <summary>
/// Every static that can change is kept by a world (a <see cref="WorldLocal{T}"/>), per thread,
/// in a table safe between threads, or named here with the reason it belongs to the process: a
/// plain mutable static or a plain collection would be shared by worlds running side by side.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>The statics that belong to the process, and why (docs/architecture.md lists them too).</summary>
    private static readonly Dictionary<string, string> ProcessOwned = new(StringComparer.Ordinal)
    {
        ["Pawfathom.Platform.Diagnostics.Log._sink"] = "the host's log sink, installed once for the program",
        ["Pawfathom.Platform.Diagnostics.Log._enabled"] = "the host's log switch; a capture has its own",
        ["Pawfathom.Platform.Scenes.WorldLocalTable._claimed"] = "counts the slots handed to static names, not state of a run",
        ["Pawfathom.Platform.Audio.AudioLibrary._lastRendered"] = "the last rendered clips, under a lock, reused only for identical recipe texts",
        ["Pawfathom.Game.Data.AlbumKeys._last"] = "the last island's keys, which follow from its name alone",
        ["Pawfathom.Game.Bots.DiveBot.AfterDiveInEveryWorld"] = "set once by a program that runs one bot before the game makes its world (the economy tool's runs)",
    };

    [Fact]
    public void Every_changing_static_is_kept_by_a_world_per_thread_thread_safe_or_named_with_its_reason()
    {
        var types = new[] { typeof(World).Assembly, typeof(Pawfathom.Game.Data.GameControl).Assembly, typeof(Pawfathom.Desktop.Setup.CommandLine).Assembly }
            .SelectMany(a => a.GetTypes());
        Assert.Empty(Faults(types));
    }

    [Fact]
    public void The_scan_catches_a_static_that_can_be_set_and_a_plain_table_and_passes_the_kept_ones()
    {
        Assert.Equal(
            [
                "Pawfathom.Tests.Architecture.StaticStateTests+Careless.Count can be set: keep it in a WorldLocal, or name its reason here",
                "Pawfathom.Tests.Architecture.StaticStateTests+Careless.Names is a Dictionary`2 worlds would share: keep it in a WorldLocal or a concurrent table",
            ],
            Faults([typeof(Careless), typeof(Careful)]));
        Assert.Equal(["Pawfathom.Tests.Architecture.StaticStateTests+CarelessProperty.Level can be set: keep it in a WorldLocal, or name its reason here"], Faults([typeof(CarelessProperty)]));
    }

    private static List<string> Faults(IEnumerable<Type> types)
    {
        var faults = new List<string>();
        foreach (var type in types)
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                string name = $"{type.FullName?.Split('`')[0]}.{NameOf(field)}";
                if (field.IsLiteral || IsCompilerMade(field) || field.IsDefined(typeof(ThreadStaticAttribute)) || ProcessOwned.ContainsKey(name))
                {
                    continue;
                }

                if (!field.IsInitOnly)
                {
                    faults.Add($"{name} can be set: keep it in a WorldLocal, or name its reason here");
                }
                else if (IsPlainCollection(field.FieldType))
                {
                    faults.Add($"{name} is a {field.FieldType.Name} worlds would share: keep it in a WorldLocal or a concurrent table");
                }
            }
        }

        return faults;
    }

    // The compiler's own statics (cached lambdas, closures); an automatic property's store counts as the property.
    private static bool IsCompilerMade(FieldInfo field) =>
        (field.Name.StartsWith('<') && !field.Name.EndsWith(BackingField, StringComparison.Ordinal))
        || field.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute));

    private const string BackingField = ">k__BackingField";

    private static string NameOf(FieldInfo field) =>
        field.Name.EndsWith(BackingField, StringComparison.Ordinal) ? field.Name[1..^BackingField.Length] : field.Name;

    // Lists, tables and sets that are not made for threads; arrays are left to review (most are fixed tables).
    private static bool IsPlainCollection(Type type) =>
        type.Namespace is "System.Collections.Generic" or "System.Collections" && !type.IsInterface && typeof(IEnumerable).IsAssignableFrom(type);

    // Fixtures of the scan: never used, only looked at.
#pragma warning disable CS0649
    private static class Careless
    {
        public static int Count;
        public static readonly Dictionary<string, int> Names = new();
    }

    private static class Careful
    {
        public const int Most = 3;
        public static readonly WorldLocal<List<int>> Kept = new(static () => new List<int>());
        public static readonly ConcurrentDictionary<string, int> Shared = new();
        public static readonly string[] Fixed = ["a"];

        [ThreadStatic]
        public static List<int>? Scratch;

        public static int Fixed2 { get; } = 2;
    }

    private static class CarelessProperty
    {
        public static int Level { get; set; }
    }
#pragma warning restore CS0649
}
