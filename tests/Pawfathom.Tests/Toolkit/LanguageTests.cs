/*
 * Checks how the game picks, stores and switches its language, and that the shipped English and
 * Vietnamese texts agree with each other and with the catalog. The behaviour tests go through
 * Start, which builds a world over a preference store and a device language and then adds a
 * LanguageManager; two calls with one store act as two runs of the game. The table tests need no
 * world: they parse the shipped JSON and compare keys, names and wording.
 */
using Pawfathom.Game;
using System.Text;
using System.Text.Json;
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Toolkit;

public sealed class LanguageTests
{
    /// <summary>
    /// The world has to exist before the scene object, which is handed no world to join. The same
    /// holds for the static MyPref and Localization calls in the tests: they take no store or
    /// world, so they come after this method.
    /// </summary>
    private static LanguageManager Start(IPreferenceStore store, string systemLanguage)
    {
        _ = new World(new WorldOptions
        {
            Preferences = store,
            Environment = new FixedSystemEnvironment(systemLanguage),
            Assets = FileAssetSource.BesideProgram(),
        });
        return new SceneObject("Language").AddComponent<LanguageManager>();
    }

    /// <summary>
    /// English is stored as 1 and Vietnamese as 2. A device may name its language in words or as a
    /// locale such as vi_VN, and French, which is neither of the two, ends as English and stores 1.
    /// </summary>
    [Theory]
    [InlineData("Vietnamese", 2, Language.Vie, "Vietnamese")]
    [InlineData("vi_VN", 2, Language.Vie, "Vietnamese")]
    [InlineData("English", 1, Language.Eng, "English")]
    [InlineData("French", 1, Language.Eng, "English")]
    public void First_start_follows_the_device_and_stores_the_choice(string device, int stored, Language language, string table)
    {
        var store = new MemoryPreferenceStore();
        var manager = Start(store, device);
        // The default of 0 is neither stored value, so a choice that was not saved fails here.
        Assert.Equal(stored, MyPref.GetInt(LanguageManager.KEY_LANGUAGE, 0));
        Assert.Equal(language, manager.Language);
        Assert.Equal(table, Localization.CurrentLanguage);
    }

    [Fact]
    public void A_stored_choice_wins_over_a_later_device_language()
    {
        var store = new MemoryPreferenceStore();
        Start(store, "Vietnamese");
        // The store still holds the 2 saved by the first start, and that outranks the English
        // device.
        var manager = Start(store, "English");
        Assert.Equal(Language.Vie, manager.Language);
        Assert.Equal("Đang tải", Localization.Get("loading.title"));
    }

    /// <summary>
    /// A stored 7 matches neither language but still counts as a stored value: the Vietnamese
    /// device does not get to decide, Language reads as Eng, no text table becomes current and the
    /// 7 is left in place.
    /// </summary>
    [Fact]
    public void An_unknown_stored_value_decides_nothing()
    {
        var store = new MemoryPreferenceStore();
        Start(store, "English");
        MyPref.SetInt(LanguageManager.KEY_LANGUAGE, 7);
        var manager = Start(store, "Vietnamese");
        Assert.Equal(Language.Eng, manager.Language);
        Assert.Equal(string.Empty, Localization.CurrentLanguage);
        Assert.Equal(7, MyPref.GetInt(LanguageManager.KEY_LANGUAGE, 0));
    }

    [Fact]
    public void Switching_stores_the_choice_and_choosing_the_current_one_does_nothing()
    {
        var store = new MemoryPreferenceStore();
        var manager = Start(store, "English");
        int changes = 0;
        // Subscribed after Start, so the choice made at start-up is not counted and the first real
        // switch brings the count to 1.
        Localization.LanguageChanged += () => changes++;
        manager.SetLanguage_English();
        Assert.Equal(0, changes);

        manager.SetLanguage_Vietnamese();
        Assert.Equal(2, MyPref.GetInt(LanguageManager.KEY_LANGUAGE, 0));
        Assert.Equal(Language.Vie, LanguageManager.Current);
        Assert.Equal("Thuyền", LanguageManager.Pick("Boat", "Thuyền"));
        Assert.Equal(1, changes);

        manager.SetLanguage_English();
        Assert.Equal(1, MyPref.GetInt(LanguageManager.KEY_LANGUAGE, 0));
        Assert.Equal("Loading", Localization.Get("loading.title"));
    }

    [Fact]
    public void A_missing_text_shows_its_key_and_is_reported_once()
    {
        using (var log = new LogCapture())
        {
            Start(new MemoryPreferenceStore(), "English");
            Assert.Equal("no.such.key", Localization.Get("no.such.key"));
            Assert.Equal("no.such.key", Localization.Get("no.such.key"));
            // The filter leaves out lines about anything else logged during the start; two lookups
            // of the key must give one line.
            Assert.Single(log.Lines, l => l.Message.Contains("no.such.key"));
        }
    }

    [Fact]
    public void Both_text_tables_hold_the_same_keys_in_composed_form()
    {
        var assets = FileAssetSource.BesideProgram();
        var en = assets.ReadText("i18n/en.json")!;
        var vi = assets.ReadText("i18n/vi.json")!;
        // Composed form writes an accented letter as one character where Unicode has one, not as a
        // letter followed by combining marks. The ordinal searches for names in this class would
        // miss a name spelled the other way.
        Assert.True(vi.IsNormalized(NormalizationForm.FormC));
        Assert.True(LocalizationTable.TryParse(en, out var english, out _));
        Assert.True(LocalizationTable.TryParse(vi, out var vietnamese, out _));
        Assert.Equal(english.Keys.OrderBy(k => k), vietnamese.Keys.OrderBy(k => k));
        Assert.True(vietnamese.TryGet("map.too_far", out var text));
        Assert.Equal("Thuyền của ta không thể đi tới đó. Xa quá!", text);
    }

    /// <summary>
    /// Each row gives a catalog file, the property that holds the shown name there, and the kind
    /// that CatalogText.Key joins with the name to find its text. The property differs between
    /// files, as with NameBoat and NameIslands.
    /// </summary>
    public static TheoryData<string, string, string> NamedRecords => new()
    {
        { CatalogFiles.Islands, "Name", CatalogText.Island },
        { CatalogFiles.Fish, "Name", CatalogText.Fish },
        { "catalog/boats.json", "NameBoat", CatalogText.Boat },
        { "catalog/home_islands.json", "NameIslands", CatalogText.HomeIsland },
        { "catalog/oxygen_tanks.json", "Name", CatalogText.Tank },
        { CatalogFiles.Guns, "Name", CatalogText.Gun },
    };

    [Theory]
    [MemberData(nameof(NamedRecords))]
    public void Every_shown_catalog_name_has_a_Vietnamese_form_and_Vietnamese_texts_use_it(string file, string field, string kind)
    {
        // Cats keep their names in both languages; every other name the panels show is translated,
        // and a Vietnamese text that mentions one uses its Vietnamese form.
        var assets = FileAssetSource.BesideProgram();
        var names = CatalogNames(JsonDocument.Parse(assets.ReadText(file)!).RootElement, field).ToList();
        // A wrong property name would find nothing and let the loop below pass without checking a
        // single name.
        Assert.NotEmpty(names);
        Assert.True(LocalizationTable.TryParse(assets.ReadText("i18n/en.json")!, out var english, out _));
        Assert.True(LocalizationTable.TryParse(assets.ReadText("i18n/vi.json")!, out var vietnamese, out _));

        // Problems are gathered instead of asserted one by one, so a single run lists them all.
        var problems = new List<string>();
        foreach (string name in names)
        {
            string key = CatalogText.Key(kind, name);
            if (!english.TryGet(key, out var englishName) || englishName != name)
            {
                problems.Add(key + ": the English table does not give the catalog's name");
            }

            if (!vietnamese.TryGet(key, out var vietnameseName) || vietnameseName == name || vietnameseName.Length == 0)
            {
                problems.Add(key + ": no Vietnamese form");
                // With no Vietnamese name there is nothing to search the other texts for.
                continue;
            }

            // Keys starting with "name." hold the names themselves and were checked above. The
            // rest are searched by exact, case-sensitive substring, so a name in another case is
            // not noticed.
            foreach (var textKey in english.Keys.Where(k => !k.StartsWith("name.", StringComparison.Ordinal)))
            {
                english.TryGet(textKey, out var englishText);
                vietnamese.TryGet(textKey, out var vietnameseText);
                if (englishText.Contains(name, StringComparison.Ordinal) && !vietnameseText.Contains(vietnameseName, StringComparison.Ordinal))
                {
                    problems.Add(textKey + ": says " + name + " without its Vietnamese form");
                }
            }
        }

        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("English", "Kelp Forest")]
    [InlineData("Vietnamese", "Rừng Tảo Bẹ")]
    public void A_catalog_name_shows_in_the_current_language(string language, string shown)
    {
        Start(new MemoryPreferenceStore(), language);

        Assert.Equal(shown, CatalogText.Shown(CatalogText.Island, "Kelp Forest"));
        Assert.Equal("Whiskers", CatalogText.Shown("cat", "Whiskers"));
    }

    /// <summary>
    /// Walks the whole JSON tree, so names are found at any depth. With the field "Name",
    /// {"Name":"A","Items":[{"Name":"B"}]} gives A from the matching string, then goes through the
    /// array into the inner object and gives B. Numbers, lone strings and nulls end a branch with
    /// nothing.
    /// </summary>
    private static IEnumerable<string> CatalogNames(JsonElement element, string field)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            return element.EnumerateArray().SelectMany(e => CatalogNames(e, field));
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            return Enumerable.Empty<string>();
        }

        return element.EnumerateObject().SelectMany(p => p.Name == field && p.Value.ValueKind == JsonValueKind.String
            ? new[] { p.Value.GetString()! }
            : CatalogNames(p.Value, field));
    }
}
