namespace Pawfathom.Tests.Storage;

/// <summary>The calendar's last third, to its end, killed at every kind of step (see <see cref="ClaimKillTests"/>).</summary>
public sealed class ClaimKillLastDaysTests : ClaimKillTests
{
    protected override int Part => 2;
}
