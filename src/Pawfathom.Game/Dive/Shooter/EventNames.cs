namespace Pawfathom.Game.Dive.Shooter;

/// <summary>Analytics names are upper case with underscores for blanks.</summary>
public static class EventNames
{
    public static string Clean(string name) => name.Trim().Replace(' ', '_').ToUpperInvariant();
}
