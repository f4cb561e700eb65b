/*
 * Holds the ad settings as text and numbers that start from built-in values and can be replaced by
 * one remote fetch. Awake calls InitRemoteConfig once the provider is set, because a successful
 * fetch is also passed on to that provider. The comma-separated texts are the source for the
 * integer lists, so a changed text takes effect only after it is parsed again.
 */
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Services;

/// <summary>The remote settings: their keys, defaults and parsed lists.</summary>
public sealed partial class AdsManager
{
    public const string KeyTimeNormal = "AdSetting_time_normal";
    public const string KeyPlay = "AdSetting_play";
    public const string KeyLevel = "AdSetting_level";
    public const string KeyResumeGame = "AdSetting_ResumeGame";
    public const string KeyShowCmp = "CMP_RESET_GAME";
    public const string KeyTimeResume = "Time_ResumeGame";
    public const string KeyShowRate = "level_show_rate";

    /// <summary>The resume card is allowed when above 0.</summary>
    public int AdSetting_Resume = 1;

    /// <summary>Seconds the resume card stays blocked after another card.</summary>
    public int Timer_Resume = 10;

    /// <summary>Seconds the interstitial flag stays cleared.</summary>
    public int ADtimeNormal = 10;

    public string AdSetting_time_normal = "45,45,50,55,55";
    public string AdSetting_play = "2,2,2,2,2";
    public string AdSetting_level = "2,15,35,60,100";
    public string Level_show_rate = "4,10,26,56,100,186";
    public string Level_show_CMP = "2,3,5,6,24";

    public readonly List<int> SettingTimeNormal = new();
    public readonly List<int> SettingPlay = new();
    public readonly List<int> SettingLevel = new();
    public readonly List<int> SettingShowRate = new();
    public readonly List<int> SettingShowCMP = new();

    private void InitRemoteConfig()
    {
        // Parsing the built-in texts first gives these lists their content even when the early
        // return below is taken.
        ParseLists();
        var defaults = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [KeyTimeNormal] = AdSetting_time_normal,
            [KeyPlay] = AdSetting_play,
            [KeyLevel] = AdSetting_level,
            [KeyResumeGame] = "1",
            [KeyShowCmp] = Level_show_CMP,
        };
        Log.Info("CHAY initRemoteConfig ");
        Log.Info("Fetching data...");
        var source = World.Services.Get<IRemoteConfigSource>();
        // Without a source or a successful fetch, the built-in values stay in force and the
        // provider gets no remote settings.
        if (source is null || !source.TryFetch(out var fetched))
        {
            return;
        }

        ApplyRemote(defaults, fetched);
    }

    /// <summary>A successful fetch: every key read as text over the registered defaults, bad values skipped.</summary>
    private void ApplyRemote(Dictionary<string, string> defaults, IReadOnlyDictionary<string, string> fetched)
    {
        // A fetched value wins over the default; a key found in neither gives null.
        // Time_ResumeGame has no default, so when it is not fetched Timer_Resume stays 10.
        string? Read(string key) => fetched.TryGetValue(key, out var value) ? value : defaults.GetValueOrDefault(key);

        AdSetting_level = Read(KeyLevel) ?? AdSetting_level;
        AdSetting_play = Read(KeyPlay) ?? AdSetting_play;
        AdSetting_time_normal = Read(KeyTimeNormal) ?? AdSetting_time_normal;
        if (RemoteValues.TryParseInt(KeyResumeGame, Read(KeyResumeGame), out int resume))
        {
            // Assigned only after a successful parse, so unreadable text leaves the current number
            // alone.
            AdSetting_Resume = resume;
        }

        if (Read(KeyTimeResume) is { } timeResume && RemoteValues.TryParseInt(KeyTimeResume, timeResume, out int seconds))
        {
            Timer_Resume = seconds;
        }

        if (Read(KeyShowRate) is { } rate)
        {
            Level_show_rate = rate;
        }

        // Must follow the assignments above, since ParseLists reads the text fields.
        ParseLists();
        // Parsed straight from the value read; Level_show_CMP serves only as its default and is
        // not updated.
        RemoteValues.TryParseList(KeyShowCmp, Read(KeyShowCmp), SettingShowCMP);
        // The provider gets the raw fetched values without the defaults; HouseAdProvider treats a
        // missing switch as off.
        _provider.ApplyRemoteConfig(fetched);
    }

    private void ParseLists()
    {
        RemoteValues.TryParseList(KeyTimeNormal, AdSetting_time_normal, SettingTimeNormal);
        RemoteValues.TryParseList(KeyPlay, AdSetting_play, SettingPlay);
        RemoteValues.TryParseList(KeyLevel, AdSetting_level, SettingLevel);
        RemoteValues.TryParseList(KeyShowRate, Level_show_rate, SettingShowRate);
    }
}
