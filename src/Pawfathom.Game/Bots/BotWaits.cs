using Pawfathom.Game.Services;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The bot's waits for something to come up. A sponsor card may cover the screen while it waits
/// (an interstitial after a panel closes or on the way home): the bot closes it once it may be
/// closed, as a player would, and waits on.
/// </summary>
public static class BotWaits
{
    /// <summary>Steps frames until <paramref name="condition"/> holds, closing a sponsor card in the way; false if it never did.</summary>
    public static bool Until(HeadlessHost host, Func<bool> condition, int maxFrames) =>
        host.StepUntil(() => !CloseCard(host) && condition(), maxFrames);

    /// <summary>True when a sponsor card is up: it is closed here if it may be, and the caller waits a frame on.</summary>
    public static bool CloseCard(HeadlessHost host)
    {
        if (SponsorCard.Instance is not { IsShowing: true } card)
        {
            return false;
        }

        if (card.CanClose)
        {
            BotClicks.Click(host, card.closeButton);
        }

        return true;
    }
}
