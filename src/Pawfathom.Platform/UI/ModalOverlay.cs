namespace Pawfathom.Platform.UI;

/// <summary>
/// Marks an overlay that holds the player's attention (a dialog's veil, an offer, a card): while
/// one is live, play underneath takes no input at all, not even keys.
/// </summary>
public sealed class ModalOverlay : UiComponent
{
    protected override void Live() => World.Ui.ModalOpened();

    protected override void Dormant() => World.Ui.ModalClosed();
}
