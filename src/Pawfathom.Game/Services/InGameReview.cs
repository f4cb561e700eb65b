using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;

namespace Pawfathom.Game.Services;

/// <summary>
/// The desktop's review service: the game's own question "Enjoying Pawfathom?" with Yes and Not
/// now. Yes opens the game's page; nothing is recorded either way. A request waits until no other
/// dialog is on screen, and fails only when the game has no dialog layer.
/// </summary>
public sealed class InGameReview
{
    public const string TitleKey = "rate.title";
    public const string TextKey = "rate.text";
    public const string YesKey = "rate.yes";
    public const string NoKey = "rate.not_now";

    public ReviewOperation RequestReviewFlow()
    {
        if (DialogManager.Instance is null)
        {
            return ReviewOperation.Failed;
        }

        return new ReviewOperation(static () => DialogManager.Instance is not { IsAnyOpen: true });
    }

    /// <summary>Asks the question; the operation is done once the player has answered.</summary>
    public ReviewOperation LaunchReviewFlow(ReviewOperation request)
    {
        var dialogs = DialogManager.Instance;
        if (request.HasError || dialogs is null)
        {
            return ReviewOperation.Failed;
        }

        bool answered = false;
        dialogs.Yes_No_Dialog(Localization.Get(TextKey), Localization.Get(TitleKey),
            () =>
            {
                answered = true;
                RootManager.Instance?.OpenLinkRate();
            },
            () => answered = true,
            YesKey, NoKey);
        return new ReviewOperation(() => answered || DialogManager.Instance is not { IsAnyOpen: true });
    }
}
