/*
 * Checks how OxygenText.Format rounds and pads an oxygen percentage, and that two inputs shown
 * alike return one shared string instance.
 */
using Pawfathom.Game.Dive;

namespace Pawfathom.Tests.Performance;

/// <summary>The oxygen read-out keeps its wording while each shown value is built only once.</summary>
public sealed class OxygenTextTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 2.5 shows 02 while 3.5 shows 04; the minus sign does not
    /// count towards the two digits.
    /// </summary>
    [Theory]
    [InlineData(100f, "100%")]
    [InlineData(99.6f, "100%")]
    [InlineData(7.4f, "07%")]
    [InlineData(2.5f, "02%")]
    [InlineData(3.5f, "04%")]
    [InlineData(0f, "00%")]
    [InlineData(-0.4f, "00%")]
    [InlineData(-1.6f, "-02%")]
    [InlineData(999.4f, "999%")]
    [InlineData(1000.2f, "1000%")]
    public void Formats_a_whole_percentage_with_two_digits(float percent, string expected) =>
        Assert.Equal(expected, OxygenText.Format(percent));

    [Fact]
    public void The_same_shown_value_gives_the_same_string()
    {
        Assert.Same(OxygenText.Format(41.2f), OxygenText.Format(40.8f));
        Assert.Same(OxygenText.Format(100f), OxygenText.Format(99.9f));
    }
}
