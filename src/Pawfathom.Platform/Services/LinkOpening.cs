namespace Pawfathom.Platform.Services;

/// <summary>
/// One request to open a page, as the opener knows it: still under way, opened, or failed. A
/// desktop opener program can start and only then find no browser, so its verdict may come a
/// moment later, from another thread; the game reads it on its own frames.
/// </summary>
public sealed class LinkOpening
{
    private const int Pending = 0;
    private const int Done = 1;
    private const int Broken = 2;

    private int _state;

    private LinkOpening(int state) => _state = state;

    /// <summary>A request whose verdict is still to come.</summary>
    public static LinkOpening Started() => new(Pending);

    /// <summary>A request that opened the page.</summary>
    public static LinkOpening Opened() => new(Done);

    /// <summary>A request that could not open the page.</summary>
    public static LinkOpening Failed() => new(Broken);

    public bool IsPending => Volatile.Read(ref _state) == Pending;

    public bool HasFailed => Volatile.Read(ref _state) == Broken;

    /// <summary>Gives the verdict of a request still under way; a request decided already keeps its verdict.</summary>
    public void Finish(bool opened) => Interlocked.CompareExchange(ref _state, opened ? Done : Broken, Pending);
}
