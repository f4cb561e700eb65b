namespace Pawfathom.Game.Toolkit;

/// <summary>The two languages of the game.</summary>
public enum Language
{
    Eng = 0,
    Vie = 1,
}
