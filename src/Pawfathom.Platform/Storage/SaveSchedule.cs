namespace Pawfathom.Platform.Storage;

/// <summary>
/// Decides when the progress goes to disk. Writes ask for a save; the saves asked for during one
/// frame go out together at its end, and those inside a write scope (one player action: pay, then
/// grant) go out when the scope closes, never halfway. Each save is a snapshot handed to the
/// store's writer, so no frame waits on the disk.
/// </summary>
public sealed class SaveSchedule
{
    private readonly IPreferenceStore _store;
    private int _scopeDepth;

    public SaveSchedule(IPreferenceStore store) => _store = store;

    /// <summary>A write is waiting to reach the disk.</summary>
    public bool IsRequested { get; private set; }

    /// <summary>An action's writes are being made; nothing is saved until it ends.</summary>
    public bool InScope => _scopeDepth > 0;

    /// <summary>The values changed and should reach the disk with the next save.</summary>
    public void Request() => IsRequested = true;

    /// <summary>Opens a scope; scopes nest, and only the outermost one's end saves.</summary>
    public void BeginScope() => _scopeDepth++;

    public void EndScope()
    {
        if (_scopeDepth == 0)
        {
            throw new InvalidOperationException("A write scope was closed twice.");
        }

        _scopeDepth--;
        if (_scopeDepth == 0)
        {
            SaveIfRequested();
        }
    }

    /// <summary>The frame's last step: the writes made during it go out in one save.</summary>
    public void EndFrame()
    {
        if (_scopeDepth == 0)
        {
            SaveIfRequested();
        }
    }

    /// <summary>Everything, including writes that asked for no save, goes to disk now; waits for it.</summary>
    public bool SaveNow()
    {
        IsRequested = false;
        return _store.Save();
    }

    private void SaveIfRequested()
    {
        if (!IsRequested)
        {
            return;
        }

        IsRequested = false;
        _store.SaveInBackground();
    }
}
