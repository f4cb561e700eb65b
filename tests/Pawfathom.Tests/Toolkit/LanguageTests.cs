/*
 * Checks how LanguageManager picks, stores and switches the game language, and whether the English
 * and Vietnamese text tables agree with each other and with the catalog names. Start builds a
 * World around a preference store and a fixed device language, then adds the manager, which has
 * made its choice by the time Start returns. The tests read the outcome through the manager and
 * through the static MyPref and Localization, so the World has to exist first. Giving one store to
 * two Start calls acts out a restart with the preferences kept. The table tests need no World:
 * they parse the JSON directly, and CatalogNames gathers the names to compare.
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
    /// The World is created for its side effect: the component added next and the static helpers
    /// work against it, so the order of the two statements matters.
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
    /// Stored numbers are 1 for English and 2 for Vietnamese. GetInt is called with 0 as its
    /// default, so a choice that was not saved would read as 0 and fail. French has no table here
    /// and falls back to English, which is stored like a real choice.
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
        Assert.Equal(stored, MyPref.GetInt(LanguageManager.KEY_LANGUAGE, 0));
        Assert.Equal(language, manager.Language);
        Assert.Equal(table, Localization.CurrentLanguage);
    }

    [Fact]
    public void A_stored_choice_wins_over_a_later_device_language()
    {
        var store = new MemoryPreferenceStore();
        Start(store, "Vietnamese");
        // The same store already holds 2 from the first start, so the English device is not
        // consulted. With a fresh store this start would choose English.
        var manager = Start(store, "English");
        Assert.Equal(Language.Vie, manager.Language);
        Assert.Equal("Đang tải", Localization.Get("loading.title"));
    }

    [Fact]
    public void An_unknown_stored_value_decides_nothing()
    {
        var store = new MemoryPreferenceStore();
        Start(store, "English");
        // 7 matches neither language. It is written after a normal start, so the next start finds
        // a value that is present but not understood.
        MyPref.SetInt(LanguageManager.KEY_LANGUAGE, 7);
        var manager = Start(store, "Vietnamese");
        // Eng here does not come from the device, which is Vietnamese. The odd value blocks
        // detection, no table is chosen, and the 7 stays in the store instead of being
        // overwritten.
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
        // Subscribed after Start, so a change raised while the manager starts up is not counted.
        Localization.LanguageChanged += () => changes++;
        manager.SetLanguage_English();
        Assert.Equal(0, changes);

        manager.SetLanguage_Vietnamese();
        Assert.Equal(2, MyPref.GetInt(LanguageManager.KEY_LANGUAGE, 0));
        Assert.Equal(Language.Vie, LanguageManager.Current);
        Assert.Equal("Thuyền", LanguageManager.Pick("Boat", "Thuyền"));
        // Still one after two setter calls: choosing English while English was current raised
        // nothing, and the switch to Vietnamese raised one event.
        Assert.Equal(1, changes);

        manager.SetLanguage_English();
        Assert.Equal(1, MyPref.GetInt(LanguageManager.KEY_LANGUAGE, 0));
        Assert.Equal("Loading", Localization.Get("loading.title"));
    }

    [Fact]
    public void A_missing_text_shows_its_key_and_is_reported_once()
    {
        // The capture opens before the World and the manager exist, so it covers their start as
        // well as both lookups.
        using (var log = new LogCapture())
        {
            Start(new MemoryPreferenceStore(), "English");
            Assert.Equal("no.such.key", Localization.Get("no.such.key"));
            Assert.Equal("no.such.key", Localization.Get("no.such.key"));
            // Two lookups of the same key must leave one log line, so a text drawn again and again
            // cannot flood the log.
            Assert.Single(log.Lines, l => l.Message.Contains("no.such.key"));
        }
    }

    [Fact]
    public void Both_text_tables_hold_the_same_keys_in_composed_form()
    {
        var assets = FileAssetSource.BesideProgram();
        var en = assets.ReadText("i18n/en.json")!;
        var vi = assets.ReadText("i18n/vi.json")!;
        // Vietnamese letters can be written as one code point or as a base letter plus marks. The
        // two look alike but differ in an ordinal comparison, such as the name search in the next
        // test, so the file must keep the composed form.
        Assert.True(vi.IsNormalized(NormalizationForm.FormC));
        Assert.True(LocalizationTable.TryParse(en, out var english, out _));
        Assert.True(LocalizationTable.TryParse(vi, out var vietnamese, out _));
        // Both key lists are sorted first, so the order of entries in the two files is free to
        // differ. A key missing from either side fails.
        Assert.Equal(english.Keys.OrderBy(k => k), vietnamese.Keys.OrderBy(k => k));
        Assert.True(vietnamese.TryGet("map.too_far", out var text));
        Assert.Equal("Thuyền của ta không thể đi tới đó. Xa quá!", text);
    }

    [Fact]
    public void Island_fish_cat_and_gun_names_keep_their_catalog_spelling_in_Vietnamese()
    {
        // The map, the album and the shelves show these names as the catalog writes them in both
        // languages, so a Vietnamese text that mentions one must spell it the same way.
        var assets = FileAssetSource.BesideProgram();
        var names = new[] { CatalogFiles.Islands, CatalogFiles.Fish, CatalogFiles.Cats, CatalogFiles.Guns }
            .SelectMany(file => CatalogNames(JsonDocument.Parse(assets.ReadText(file)!).RootElement))
            .ToList();
        // Guards against an empty pass: if the catalog walk found no names, the search below would
        // have nothing to report and would succeed.
        Assert.Contains("Kelp Forest", names);
        Assert.True(LocalizationTable.TryParse(assets.ReadText("i18n/en.json")!, out var english, out _));
        Assert.True(LocalizationTable.TryParse(assets.ReadText("i18n/vi.json")!, out var vietnamese, out _));

        var renamed = new List<string>();
        foreach (var key in english.Keys)
        {
            // The results of both TryGet calls are ignored because the keys come from the English
            // table and the test above requires the Vietnamese one to hold the same keys.
            english.TryGet(key, out var englishText);
            vietnamese.TryGet(key, out var vietnameseText);
            // A name is reported when the English text has it and the Vietnamese text lacks it,
            // letter case included. Collecting "key: name" pairs lets one failed run list the
            // mismatches together.
            renamed.AddRange(names.Where(n => englishText.Contains(n, StringComparison.Ordinal) && !vietnameseText.Contains(n, StringComparison.Ordinal))
                .Select(n => key + ": " + n));
        }

        Assert.Empty(renamed);
    }

    /// <summary>
    /// Walks the JSON to any depth and yields each string stored under "Name". A "Name" that holds
    /// an object or array is searched like other properties, so
    /// {"A":[{"Name":"x"},{"Name":{"Name":"y"}}]} gives x and y. Plain numbers, strings and nulls
    /// end the walk with nothing.
    /// </summary>
    private static IEnumerable<string> CatalogNames(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            return element.EnumerateArray().SelectMany(CatalogNames);
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            return Enumerable.Empty<string>();
        }

        return element.EnumerateObject().SelectMany(p => p.Name == "Name" && p.Value.ValueKind == JsonValueKind.String
            ? new[] { p.Value.GetString()! }
            : CatalogNames(p.Value));
    }
}
