/*
 * Builds a Catalog from JSON assets and passes it to GameControl. LoadInto calls Load, which runs
 * Read once per file with one shared problem list and then composes the texts through Normalize. A
 * file that fails is replaced by a default-constructed part, so the remaining files still load.
 * LoadInto logs the problems and applies the catalog whether or not there were any, leaving the
 * caller to check Ok.
 */
using System.Text;
using System.Text.Json;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>
/// Reads the authored catalog from assets/catalog/. A missing or damaged file is reported as a
/// problem naming the file and leaves that part of the catalog empty; nothing throws.
/// </summary>
public static class CatalogLoader
{
    /// <summary>The catalog and what went wrong reading it.</summary>
    public sealed record Result(Catalog Catalog, IReadOnlyList<ContentProblem> Problems)
    {
        public bool Ok => Problems.Count == 0;
    }

    public static Result Load(IAssetSource assets)
    {
        var problems = new List<ContentProblem>();
        var catalog = new Catalog
        {
            HomeIsland = Read<InputHomeIsland>(assets, CatalogFiles.HomeIslands, problems),
            Boat = Read<InputBoat>(assets, CatalogFiles.Boats, problems),
            Oxygen = Read<InputOxygen>(assets, CatalogFiles.OxygenTanks, problems),
            Cat = Read<InputCat>(assets, CatalogFiles.Cats, problems),
            Weapon = Read<InputWeapon>(assets, CatalogFiles.Guns, problems),
            Fish = Read<InputFish>(assets, CatalogFiles.Fish, problems),
            Island = Read<InputIsland>(assets, CatalogFiles.Islands, problems),
            Move = Read<InputMove>(assets, CatalogFiles.Moves, problems),
            Species = Read<InputSpecies>(assets, CatalogFiles.Species, problems),
            Pool = Read<InputPool>(assets, CatalogFiles.Pools, problems),
            Control = Read<ControlLists>(assets, CatalogFiles.Control, problems),
            Daily = Read<InputDaily>(assets, CatalogFiles.Daily, problems),
            Notifications = Read<NotificationData>(assets, CatalogFiles.Notifications, problems),
        };
        // Edits the loaded objects in place, so it has to run before the catalog is handed out.
        Normalize(catalog);
        return new Result(catalog, problems);
    }

    /// <summary>Loads the running world's catalog into <paramref name="control"/>.</summary>
    public static Result LoadInto(GameControl control) => LoadInto(control, Pawfathom.Platform.Scenes.World.Current.Assets);

    /// <summary>Loads the catalog into <paramref name="control"/>, writing each problem to the log.</summary>
    public static Result LoadInto(GameControl control, IAssetSource assets)
    {
        var result = Load(assets);
        foreach (var problem in result.Problems)
        {
            Log.Error("Catalog: " + problem);
        }

        // Runs even after problems. Apply selects island 0 only if the island list has entries;
        // with an empty list the earlier selection stays.
        control.Apply(result.Catalog);
        return result;
    }

    private static T Read<T>(IAssetSource assets, string file, List<ContentProblem> problems) where T : class, new()
    {
        string? json;
        try
        {
            json = assets.ReadText(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problems.Add(new ContentProblem(file, string.Empty, "cannot be read: " + exception.Message));
            return new T();
        }

        // A null text means there is no such file, reported apart from a file that exists but
        // cannot be read.
        if (json is null)
        {
            problems.Add(new ContentProblem(file, string.Empty, "is missing"));
            return new T();
        }

        try
        {
            // JSON holding only the word null deserializes to null without an error; throwing here
            // sends it through the same reporting as malformed JSON.
            var read = JsonSerializer.Deserialize<T>(json, CatalogJson.Options)
                ?? throw new JsonException("the file holds null instead of an object");
            // The nullable check in the options does not cover list elements, so null entries are
            // dealt with here, before Normalize dereferences them.
            NullEntries.Remove(read, file, string.Empty, problems);
            return read;
        }
        catch (JsonException exception)
        {
            string where = exception.LineNumber is long line ? $"line {line + 1}" : string.Empty;
            string path = string.IsNullOrEmpty(exception.Path) ? string.Empty : $" ({exception.Path})";
            problems.Add(new ContentProblem(file, where + path, Explain(exception)));
            return new T();
        }
    }

    /// <summary>The reader's message in the file's own words: a field left out names the field, not our class.</summary>
    private static string Explain(JsonException exception)
    {
        string message = FirstLine(exception.Message);
        // Matches System.Text.Json's own wording, so another wording falls through to the general
        // message below. An ending of "including: 'Price'." becomes "a record lacks the field
        // 'Price'".
        const string missing = "missing required properties including: ";
        int at = message.IndexOf(missing, StringComparison.Ordinal);
        if (at >= 0)
        {
            string fields = message[(at + missing.Length)..].TrimEnd('.');
            return $"a record lacks the field {fields}; every field must be written";
        }

        // The serializer appends path and line to its message; they are cut off because Read
        // already reports them as the position.
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return "not valid catalog JSON: " + (cut < 0 ? message : message[..cut]);
    }

    private static string FirstLine(string message)
    {
        int cut = message.IndexOfAny(new[] { '\r', '\n' });
        return cut < 0 ? message : message[..cut];
    }

    /// <summary>Texts come in composed form so each Vietnamese letter is one code point.</summary>
    private static void Normalize(Catalog catalog)
    {
        foreach (var fish in catalog.Fish.Fishes)
        {
            fish.NoteVie = fish.NoteVie.Normalize(NormalizationForm.FormC);
            fish.NoteEng = fish.NoteEng.Normalize(NormalizationForm.FormC);
        }

        foreach (var cat in catalog.Cat.inputCatList)
        {
            cat.Skill.ExplainVie = cat.Skill.ExplainVie.Normalize(NormalizationForm.FormC);
        }

        foreach (var day in catalog.Notifications.list_NotificationDays)
        {
            foreach (var language in day.list_LanguageTimes)
            {
                foreach (var time in language.list_Times)
                {
                    NormalizeAll(time.list_Title);
                    NormalizeAll(time.list_StrInfor);
                }
            }
        }

        foreach (var island in catalog.HomeIsland.HomeIslands)
        {
            island.NameIslands = island.NameIslands.Normalize(NormalizationForm.FormC);
        }
    }

    /// <summary>
    /// Strings are immutable, so each composed text is written back to its slot, which a foreach
    /// variable would not allow.
    /// </summary>
    private static void NormalizeAll(List<string> texts)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            texts[i] = texts[i].Normalize(NormalizationForm.FormC);
        }
    }
}
