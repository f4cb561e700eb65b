/*
 * Checks how LiveSet keeps its members and their LiveSlot values in step when members join, leave
 * twice or belong to another set.
 */
using Pawfathom.Platform.Collections;

namespace Pawfathom.Tests.Collections;

public sealed class LiveSetTests
{
    private sealed class Member : ILiveSetMember
    {
        public Member(string name) => Name = name;

        public string Name { get; }

        public int LiveSlot { get; set; } = -1;
    }

    private static string Names(LiveSet<Member> set)
    {
        var names = new List<string>();
        foreach (var member in set)
        {
            names.Add(member.Name);
        }

        return string.Join(" ", names);
    }

    [Fact]
    public void Leaving_moves_the_last_member_into_the_gap_and_every_slot_stays_true()
    {
        var set = new LiveSet<Member>(2);
        var members = new[] { "a", "b", "c", "d" }.Select(name => new Member(name)).ToArray();
        foreach (var member in members)
        {
            set.Add(member);
        }

        // Adding a member that is already in must not list it twice. Removing b from slot 1 then
        // pulls d, the last one, into that slot, so the order becomes a d c.
        set.Add(members[0]);
        set.Remove(members[1]);
        Assert.Equal("a d c", Names(set));
        Assert.Equal(-1, members[1].LiveSlot);
        for (int i = 0; i < set.Count; i++)
        {
            Assert.Equal(i, set[i].LiveSlot);
        }

        set.Remove(members[3]);
        set.Remove(members[3]);
        Assert.Equal("a c", Names(set));
    }

    [Fact]
    public void A_member_of_another_set_is_not_removed_by_its_slot()
    {
        var mine = new LiveSet<Member>(4);
        var other = new LiveSet<Member>(4);
        var kept = new Member("kept");
        var stranger = new Member("stranger");
        mine.Add(kept);
        other.Add(stranger);

        // Both members hold slot 0 of their own set, so a removal that went by the slot alone
        // would drop kept.
        mine.Remove(stranger);
        Assert.Equal("kept", Names(mine));
        Assert.Equal(0, stranger.LiveSlot);
    }
}
