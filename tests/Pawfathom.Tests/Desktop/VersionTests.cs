using Pawfathom.Game;
using System.Text.RegularExpressions;

namespace Pawfathom.Tests.Desktop;

public sealed class VersionTests
{
    [Fact]
    public void The_version_is_the_builds_plain_semver()
    {
        // A build that appends its source revision ("0.1.0+abc123") must not leak it to players.
        Assert.Matches(new Regex(@"^\d+\.\d+\.\d+(-[0-9A-Za-z.-]+)?$"), GameInfo.Version);
        var assemblyVersion = typeof(GameInfo).Assembly.GetName().Version!;
        Assert.StartsWith(assemblyVersion.ToString(3), GameInfo.Version);
        Assert.Equal("Pawfathom " + GameInfo.Version, GameInfo.TitleAndVersion);
    }
}
