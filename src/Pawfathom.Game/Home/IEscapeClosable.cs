namespace Pawfathom.Game.Home;

/// <summary>
/// A panel with layers of its own (a popup inside it, a detail view) closes its topmost layer on
/// Esc. Panels without one close through their button named "Close".
/// </summary>
public interface IEscapeClosable
{
    /// <summary>Closes the topmost layer the way its own button would; false when there is nothing to close.</summary>
    bool CloseOnEscape();
}
