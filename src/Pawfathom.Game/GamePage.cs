using Pawfathom.Game.Flow;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game;

/// <summary>
/// The game's own page, where a player rates it, and whether the player has been sent there. The
/// settings' rate button and the rating question both lead here.
/// </summary>
public static class GamePage
{
    /// <summary>bool, default false: the player was sent to the page to rate the game.</summary>
    public const string RatedKey = "RATE";

    /// <summary>The page's address: its app-details address with the application identifier as <c>id</c>. Fixed; never built from outside text.</summary>
    public static Uri Address { get; } = new("https://pawfathom.games/app?id=" + GameInfo.ApplicationId);

    public static bool IsRated
    {
        get => MyPref.GetBool(RatedKey, false);
        set => MyPref.SetBool(RatedKey, value);
    }

    /// <summary>The note a player sees when no browser could be opened: it gives the address to type in.</summary>
    public static NoticeText NotOpened { get; } = new("link.failed.title", "link.failed.body", Address.AbsoluteUri);

    /// <summary>
    /// Opens the page in the browser; when that fails, at once or once the opener has given up, a
    /// note across the top of the window says so and gives the address. The address is our own
    /// setting, never outside text. False when it failed at once.
    /// </summary>
    public static bool Open(World world)
    {
        var opening = world.Services.Get<ILinkOpener>()?.Open(Address) ?? LinkOpening.Failed();
        var notice = world.Scenes.FindComponent<SaveNotice>(includeInactive: true);
        if (opening.IsPending)
        {
            notice?.TellIfFails(opening, NotOpened);
            return true;
        }

        if (!opening.HasFailed)
        {
            return true;
        }

        Log.Warning("The game's page could not be opened: " + Address);
        notice?.Tell(NotOpened);
        return false;
    }
}
