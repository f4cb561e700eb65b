namespace Pawfathom.Game;

/// <summary>Facts about the game that the host and the game share.</summary>
public static class GameInfo
{
    public const string Title = "Pawfathom";

    /// <summary>The application identifier; progress keys and the store page are built from it.</summary>
    public const string ApplicationId = "games.pawfathom.desktop";
}
