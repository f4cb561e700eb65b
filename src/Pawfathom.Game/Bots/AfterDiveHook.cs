namespace Pawfathom.Game.Bots;

/// <summary>The after-dive call of one world's run.</summary>
internal sealed class AfterDiveHook
{
    public Func<int, DiveResult, bool>? Call { get; set; }
}
