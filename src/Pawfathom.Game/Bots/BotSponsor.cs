using System.Runtime.CompilerServices;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Services;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The bot's side of the sponsor cards: it answers the consent question, closes a card once its
/// count is over, and takes the video continue when its coins are short of the coin continue.
/// </summary>
public sealed class BotSponsor
{
    private static readonly ConditionalWeakTable<HeadlessHost, BotSponsor> Players = new();

    private readonly HeadlessHost _host;
    private bool _askedForVideo;
    private bool _shopping;

    public BotSponsor(HeadlessHost host) => _host = host;

    /// <summary>The one sponsor player of a run.</summary>
    public static BotSponsor For(HeadlessHost host) => Players.GetValue(host, static h => new BotSponsor(h));

    /// <summary>Cards watched to their end.</summary>
    public int Videos { get; private set; }

    /// <summary>Shop packs received.</summary>
    public int Packs { get; set; }

    /// <summary>The sponsor part of the bot's summary line.</summary>
    public string Summary => string.Create(System.Globalization.CultureInfo.InvariantCulture, $" packs={Packs} videos={Videos}");

    /// <summary>One frame's look at the sponsor layer; true when it did something.</summary>
    public bool Frame()
    {
        if (ConsentQuestion.Instance is { IsAsking: true } question)
        {
            return BotClicks.Click(_host, question.root?.Find("Panel/Decline"));
        }

        if (SponsorCard.Instance is { IsShowing: true } card)
        {
            if (card.CanClose && BotClicks.Click(_host, card.closeButton))
            {
                Videos++;
                return true;
            }

            return false;
        }

        // An empty booster opened the shop in the middle of a dive: shop there, then dive on.
        // The shop's own waits look at the sponsor layer too (its free pack plays a card): those
        // looks leave the shop to the trip already in it.
        if (!_shopping && _host.World.Scenes.ActiveScene.Name == Flow.LoadingManager.SCENE_GAME && Home.PopupManager.Instance?.shop is { IsOpen: true })
        {
            _shopping = true;
            try
            {
                BotShopper.ShopAndClose(_host);
            }
            finally
            {
                _shopping = false;
            }

            return true;
        }

        return false;
    }

    /// <summary>In a dive: the continue offer is up and the coins are short, so the bot asks for a video, once per offer.</summary>
    public bool Continue(GamePlayUIManage hud)
    {
        var offer = hud.Results._continue;
        if (offer is not { IsOpen: true })
        {
            _askedForVideo = false;
            return false;
        }

        if (_askedForVideo || Wallet.Coins >= Payout.ContinuePrice || AdsManager.Instance is not { OffersVideo: true })
        {
            return false;
        }

        _askedForVideo = BotClicks.Click(_host, offer.videoButton?.SceneObject);
        return _askedForVideo;
    }
}
