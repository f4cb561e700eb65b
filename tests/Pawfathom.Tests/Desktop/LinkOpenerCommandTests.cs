/*
 * Checks the start info LinkOpenerCommand.For builds for each system, using an address full of
 * characters a shell would act on. No process is started; the tests read the file name, the
 * arguments and the shell setting.
 */
using Pawfathom.Desktop.Setup;

namespace Pawfathom.Tests.Desktop;

public sealed class LinkOpenerCommandTests
{
    /// <summary>An address a shell would split or run parts of: spaces, quotes, a ';' and a '$()'.</summary>
    private static readonly Uri Hostile = new("https://pawfathom.games/a page?q=\"cat's\";$(touch ~/owned)&x=`id`");

    [Theory]
    [InlineData(HostSystem.Linux, "xdg-open")]
    [InlineData(HostSystem.MacOS, "open")]
    public void Unix_openers_get_the_address_as_their_only_argument(HostSystem system, string opener)
    {
        var info = LinkOpenerCommand.For(system, Hostile);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // An ArgumentList entry reaches the program as one argument, whereas the Arguments string
        // would be split at spaces, so that string has to stay empty.
        Assert.Equal(new[] { Hostile.AbsoluteUri }, info.ArgumentList);
        Assert.Equal(string.Empty, info.Arguments);
    }

    [Fact]
    public void Windows_hands_the_address_to_the_shell_handler_without_a_command_line()
    {
        var info = LinkOpenerCommand.For(HostSystem.Windows, Hostile);
        Assert.True(info.UseShellExecute);
        // With UseShellExecute on, Windows opens the address itself with its registered handler,
        // so it takes the place of the program name.
        Assert.Equal(Hostile.AbsoluteUri, info.FileName);
        Assert.Empty(info.ArgumentList);
        Assert.Equal(string.Empty, info.Arguments);
    }

    [Theory]
    [InlineData(HostSystem.Linux)]
    [InlineData(HostSystem.MacOS)]
    [InlineData(HostSystem.Windows)]
    public void The_address_reaches_the_opener_whole_with_nothing_a_shell_could_split(HostSystem system)
    {
        var info = LinkOpenerCommand.For(system, Hostile);
        string handed = system == HostSystem.Windows ? info.FileName : Assert.Single(info.ArgumentList);
        Assert.Equal(Hostile, new Uri(handed));
        Assert.DoesNotContain(' ', handed);
        Assert.DoesNotContain('"', handed);
        // Escaping turns spaces and double quotes into percent codes but leaves ";$(" as it is,
        // which is why the opener must not be a shell.
        Assert.Contains(";$(touch", handed);
        Assert.DoesNotContain(info.FileName, new[] { "sh", "bash", "cmd", "cmd.exe", "/bin/sh" });
    }
}
