namespace Pawfathom.Game.Data;

/// <summary>The languages a reminder day can hold texts for; a day's list is indexed by this number.</summary>
public enum LanguageType
{
    V_ENGLISH = 0,
    V_GERMANY = 1,
    V_PROTUGAL = 2,
    V_FRAMCE = 3,
    V_JAPAN = 4,
    V_KOREA = 5,
    V_CHINESE = 6,
    V_VIETNAM = 7,
}
