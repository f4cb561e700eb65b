using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Data;

/// <summary>
/// Progress keys that other parts of the game keep for themselves (audio switches, language, daily
/// gifts, the shop, rating) through <see cref="MyPref"/>, and the few keys of the raw store that
/// go without the prefix. The keys of <see cref="GameData"/> live there.
/// </summary>
public static class PrefKeys
{
    /// <summary>bool, default true: sound effects on.</summary>
    public const string Sound = "KEY_SOUND";

    /// <summary>bool, default true: music on.</summary>
    public const string Music = "KEY_MUSIC";

    /// <summary>bool, default true: vibration on.</summary>
    public const string Vibration = "KEY_VIBRATION";

    /// <summary>int, default 0: 0 not chosen yet, 1 English, 2 Vietnamese.</summary>
    public const string Language = LanguageManager.KEY_LANGUAGE;

    /// <summary>string, default empty: tick count of the last daily claim or free-watch reward.</summary>
    public const string DailyReward = "DAILY_REWARD";

    /// <summary>int, default 1: daily rewards unlocked so far.</summary>
    public const string DailyTargetCollect = "DAILY_TARGET_COLLECT";

    /// <summary>int, default 0: daily rewards claimed.</summary>
    public const string DailyCurrentCollected = "DAILY_CURRENT_COLLECTED";

    /// <summary>bool, default false: prefix of a limited shop pack's received flag, followed by the slot name.</summary>
    public const string ShopBoughtPackPrefix = "SHOP_BOUGHT_PACK_";

    /// <summary>bool, default false: the rating prompt flag.</summary>
    public const string Rate = GamePage.RatedKey;

    public const bool SoundDefault = true;
    public const bool MusicDefault = true;
    public const bool VibrationDefault = true;
    public const int LanguageDefault = 0;
    public const string DailyRewardDefault = "";
    public const int DailyTargetCollectDefault = 1;
    public const int DailyCurrentCollectedDefault = 0;
    public const bool ShopBoughtPackDefault = false;
    public const bool RateDefault = false;

    private static readonly PrefixedKeys ShopBoughtPackKeys = new(ShopBoughtPackPrefix);

    public static string ShopBoughtPack(string slotName) => ShopBoughtPackKeys.For(slotName);

    /// <summary>bool, default false, per island name: the map has celebrated the island's opening.</summary>
    public const string IslandCelebratedPrefix = "MAP_OPENING_SEEN_";

    private static readonly PrefixedKeys IslandCelebratedKeys = new(IslandCelebratedPrefix);

    public static string IslandCelebrated(string island) => IslandCelebratedKeys.For(island);

    /// <summary>Raw store (no prefix), string: date-time of the first start, "yyyy-MM-dd HH:mm:ss".</summary>
    public static string NotificationDayFirstConnected { get; } =
        "KEY_NOTIFICATION_DAY_FIRST_CONNECTED_" + GameInfo.ApplicationId.ToUpperInvariant();

    /// <summary>Raw store (no prefix), int: day counter of the reminder schedule.</summary>
    public static string NotificationDayCounter { get; } =
        "KEY_NOTIFICATION_DAY_QUENTRA_CONNECTED_" + GameInfo.ApplicationId.ToUpperInvariant();

    /// <summary>Raw store (no prefix) consent strings, written by the consent service.</summary>
    public const string ConsentPurposeConsents = "IABTCF_PurposeConsents";
    public const string ConsentVendorConsents = "IABTCF_VendorConsents";
    public const string ConsentVendorLegitimateInterests = "IABTCF_VendorLegitimateInterests";
    public const string ConsentPurposeLegitimateInterests = "IABTCF_PurposeLegitimateInterests";
}
