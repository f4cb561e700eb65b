namespace Pawfathom.Tests.Storage;

/// <summary>The calendar's middle third, killed at every kind of step (see <see cref="ClaimKillTests"/>).</summary>
public sealed class ClaimKillMiddleDaysTests : ClaimKillTests
{
    protected override int Part => 1;
}
