namespace Pawfathom.Tests.Storage;

/// <summary>The calendar's first third, from the first visit, killed at every kind of step (see <see cref="ClaimKillTests"/>).</summary>
public sealed class ClaimKillFirstDaysTests : ClaimKillTests
{
    protected override int Part => 0;
}
