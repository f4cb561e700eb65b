/*
 * Checks the table that ties each action to up to two keys and one pad button, where a key belongs
 * to one action at a time. Single changes go through Bind, with slots 0 and 1 for keys and 2 for
 * the pad, while lists from a file go through TrySet. Each test starts from a fresh table with the
 * defaults, and results are mostly compared as the names NamesOf returns, keys before pad button.
 */
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Platform;

/// <summary>The binding table: rebinding, clashes, resets, two keys and a pad button an action, and lists read from a file.</summary>
public sealed class BindingsTests
{
    [Fact]
    public void The_defaults_give_each_action_its_keys_and_pad_button_and_no_key_does_two_actions()
    {
        var bindings = new Bindings();
        Assert.Equal(new[] { Key.Up, Key.W }, bindings.KeysOf(InputAction.AimUp));
        Assert.Equal(Key.PadA, bindings.PadOf(InputAction.Fire));
        Assert.Equal(new[] { "Space", "PadA" }, bindings.NamesOf(InputAction.Fire));

        // One set serves all actions, keys and pad buttons alike, so Add returns false as soon as
        // any of them appears a second time.
        var seen = new HashSet<Key>();
        foreach (var action in Bindings.Actions)
        {
            foreach (var key in bindings.KeysOf(action))
            {
                Assert.True(seen.Add(key), $"{key} does two things");
            }

            if (bindings.PadOf(action) is { } pad)
            {
                Assert.True(seen.Add(pad), $"{pad} does two things");
            }
        }
    }

    /// <summary>
    /// A null loser means no other action is checked. In the move within an action, AimUp holds Up
    /// and W; binding W to slot 0 replaces Up and empties the second slot, which leaves W and
    /// PadUp.
    /// </summary>
    public static TheoryData<string, Action<Bindings>, InputAction, string[], InputAction?, string[]> Changes => new()
    {
        // what, change, action looked at, its names after, an action that lost a key, its names after
        { "rebind the first key", b => b.Bind(InputAction.Fire, 0, Key.J), InputAction.Fire, new[] { "J", "PadA" }, null, Array.Empty<string>() },
        { "a second key", b => b.Bind(InputAction.Fire, 1, Key.K), InputAction.Fire, new[] { "Space", "K", "PadA" }, null, Array.Empty<string>() },
        { "a clash: the other action loses it", b => b.Bind(InputAction.Booster1, 0, Key.Space), InputAction.Booster1, new[] { "Space", "PadLeftShoulder" },
            InputAction.Fire, new[] { "PadA" } },
        { "a pad button moves too", b => b.Bind(InputAction.Pause, 2, Key.PadA), InputAction.Pause, new[] { "P", "PadA" },
            InputAction.Fire, new[] { "Space" } },
        { "a key moves within its action", b => b.Bind(InputAction.AimUp, 0, Key.W), InputAction.AimUp, new[] { "W", "PadUp" }, null, Array.Empty<string>() },
        { "Esc and the pad's B stay the way back", b => { b.Bind(InputAction.Fire, 0, Key.Escape); b.Bind(InputAction.Fire, 2, Key.PadB); },
            InputAction.Fire, new[] { "Space", "PadA" }, null, Array.Empty<string>() },
        { "reset after changes", b => { b.Bind(InputAction.Booster1, 0, Key.Space); b.Bind(InputAction.Fire, 1, Key.Z); b.Reset(); },
            InputAction.Fire, new[] { "Space", "PadA" }, InputAction.Booster1, new[] { "1", "PadLeftShoulder" } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changes_to_the_table(string what, Action<Bindings> change, InputAction action, string[] names, InputAction? loser, string[] loserNames)
    {
        var bindings = new Bindings();
        int version = bindings.Version;
        change(bindings);
        // Refused bindings need not raise the version. That row is recognised by its label
        // starting with "Esc", so renaming it changes what is asserted.
        Assert.True(bindings.Version > version || what.StartsWith("Esc", StringComparison.Ordinal), what);
        Assert.Equal(names, bindings.NamesOf(action).Select(Short));
        if (loser is { } other)
        {
            Assert.Equal(loserNames, bindings.NamesOf(other).Select(Short));
        }
    }

    [Fact]
    public void Binding_a_key_says_which_action_lost_it()
    {
        var bindings = new Bindings();
        // Bind returns the action that lost the key, or null when the key was free, as J is on the
        // next line.
        Assert.Equal(InputAction.Fire, bindings.Bind(InputAction.Booster2, 0, Key.Space));
        Assert.Null(bindings.Bind(InputAction.Booster2, 1, Key.J));
        Assert.Equal(InputAction.Booster2, bindings.ActionOf(Key.J));
        // Digit2 was Booster2's own first key until Space replaced it in slot 0, so it now belongs
        // to no action.
        Assert.Null(bindings.ActionOf(Key.Digit2));
    }

    /// <summary>
    /// A list is refused as a whole for an unknown name, a repeated key, a reserved key, too many
    /// keys or pad buttons, or no entry at all.
    /// </summary>
    public static TheoryData<string, string?[], bool, string[]> Lists => new()
    {
        // a file's list for "fire": taken, and fire's names after
        { "one key", new[] { "J" }, true, new[] { "J" } },
        { "two keys and a pad button, any case", new[] { "j", "k", "padx" }, true, new[] { "J", "K", "PadX" } },
        { "a digit as a player writes it", new[] { "5" }, true, new[] { "5" } },
        { "a key this game does not know", new[] { "Hyper" }, false, new[] { "Space", "PadA" } },
        { "three keys", new[] { "J", "K", "L" }, false, new[] { "Space", "PadA" } },
        { "two pad buttons", new[] { "PadX", "PadY" }, false, new[] { "Space", "PadA" } },
        { "a key twice", new[] { "J", "J" }, false, new[] { "Space", "PadA" } },
        { "the way back", new[] { "Escape" }, false, new[] { "Space", "PadA" } },
        { "nothing", Array.Empty<string?>(), false, new[] { "Space", "PadA" } },
        { "a number that is no key", new[] { "42" }, false, new[] { "Space", "PadA" } },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_from_a_file_is_taken_whole_or_leaves_the_default(string what, string?[] names, bool taken, string[] after)
    {
        var bindings = new Bindings();
        // Moves Fire off its default first. A refused list must then bring back Space and PadA;
        // had it merely left the table alone, Q would still show.
        bindings.Bind(InputAction.Fire, 0, Key.Q);
        Assert.Equal(taken, bindings.TrySet(InputAction.Fire, names, out string? problem));
        // The problem text is present exactly when the list is refused.
        Assert.Equal(taken, problem is null);
        Assert.Equal(after, bindings.NamesOf(InputAction.Fire).Select(Short));
        Assert.True(what.Length > 0);
    }

    [Fact]
    public void A_key_a_file_gives_to_a_second_action_is_taken_from_the_first()
    {
        var bindings = new Bindings();
        Assert.True(bindings.TrySet(InputAction.Fire, new[] { "J" }, out _));
        Assert.True(bindings.TrySet(InputAction.Booster1, new[] { "J", "PadA" }, out _));
        // Fire's list named only J, which already dropped its pad button. Losing J to Booster1
        // therefore leaves it with nothing.
        Assert.Empty(bindings.NamesOf(InputAction.Fire));
        Assert.Equal(InputAction.Booster1, bindings.ActionOf(Key.PadA));
    }

    [Fact]
    public void A_damaged_entry_falls_back_without_taking_a_key_the_file_gave_another_action()
    {
        var bindings = new Bindings();
        // These two are Booster1's defaults, so Fire now owns all that Booster1 could fall back
        // to.
        Assert.True(bindings.TrySet(InputAction.Fire, new[] { "1", "PadLeftShoulder" }, out _));
        Assert.False(bindings.TrySet(InputAction.Booster1, new[] { "Nope" }, out _));
        Assert.Equal(new[] { "1", "PadLeftShoulder" }, bindings.NamesOf(InputAction.Fire).Select(Short));
        // The fallback skips defaults another action holds, so Booster1 ends up empty instead of
        // taking 1 and PadLeftShoulder back from Fire.
        Assert.Empty(bindings.NamesOf(InputAction.Booster1));
        Assert.Equal(new[] { "2", "PadRightShoulder" }, bindings.NamesOf(InputAction.Booster2).Select(Short));
    }

    /// <summary>
    /// Cuts the five letters of "Digit", so Digit5 reads as 5; other names pass unchanged.
    /// </summary>
    private static string Short(string name) => name.StartsWith("Digit", StringComparison.Ordinal) ? name[5..] : name;
}
