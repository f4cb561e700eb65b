namespace Pawfathom.Platform.Input;

/// <summary>
/// Which keys and pad button do each <see cref="InputAction"/>: one or two keys and at most one
/// pad button an action, and a key or button does one action only (binding it to another takes it
/// from the first). Escape and the pad's B are the menus' "back" and bind to nothing the player
/// picks. <see cref="Version"/> counts the changes, so whoever shows or keeps them knows when to
/// look again.
/// </summary>
public sealed class Bindings
{
    public const int MaxKeys = 2;

    private static readonly InputAction[] AllActions = Enum.GetValues<InputAction>();
    private readonly List<Key>[] _keys = new List<Key>[AllActions.Length];
    private readonly Key?[] _pad = new Key?[AllActions.Length];

    public Bindings()
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i] = new List<Key>(MaxKeys);
        }

        Reset();
    }

    public static ReadOnlySpan<InputAction> Actions => AllActions;

    /// <summary>Goes up by one with every change.</summary>
    public int Version { get; private set; }

    /// <summary>The name an action is kept under ("fire", "aimUp", "booster1"...).</summary>
    public static string NameOf(InputAction action)
    {
        string name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    public static InputAction? ActionNamed(string name) =>
        Enum.TryParse<InputAction>(name, ignoreCase: true, out var action) && Enum.IsDefined(action) && !char.IsDigit(name[0]) ? action : null;

    /// <summary>The keys and button an action starts with.</summary>
    public static (Key[] Keys, Key? Pad) DefaultOf(InputAction action) => action switch
    {
        InputAction.AimUp => (new[] { Key.Up, Key.W }, Key.PadUp),
        InputAction.AimDown => (new[] { Key.Down, Key.S }, Key.PadDown),
        InputAction.AimLeft => (new[] { Key.Left, Key.A }, Key.PadLeft),
        InputAction.AimRight => (new[] { Key.Right, Key.D }, Key.PadRight),
        InputAction.Fire => (new[] { Key.Space }, Key.PadA),
        InputAction.Booster1 => (new[] { Key.Digit1 }, Key.PadLeftShoulder),
        InputAction.Booster2 => (new[] { Key.Digit2 }, Key.PadRightShoulder),
        InputAction.Booster3 => (new[] { Key.Digit3 }, Key.PadLeftTrigger),
        InputAction.Pause => (new[] { Key.P }, Key.PadStart),
        InputAction.Fullscreen => (new[] { Key.F11 }, null),
        _ => (Array.Empty<Key>(), null),
    };

    /// <summary>Keys the player cannot bind: they are the way back out of every menu (and cancel a binding).</summary>
    public static bool IsReserved(Key key) => key is Key.Escape or Key.PadB;

    /// <summary>The keyboard keys of <paramref name="action"/>, first one first.</summary>
    public IReadOnlyList<Key> KeysOf(InputAction action) => _keys[(int)action];

    public Key? PadOf(InputAction action) => _pad[(int)action];

    /// <summary>The action <paramref name="key"/> does, or null.</summary>
    public InputAction? ActionOf(Key key)
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_pad[i] == key || _keys[i].Contains(key))
            {
                return AllActions[i];
            }
        }

        return null;
    }

    public bool IsBound(InputAction action, Key key) => _pad[(int)action] == key || _keys[(int)action].Contains(key);

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>: a pad button replaces the pad
    /// button, a key takes keyboard place <paramref name="slot"/> (0 or 1). The action that had the
    /// key loses it and is returned (null when none did); a reserved key changes nothing.
    /// </summary>
    public InputAction? Bind(InputAction action, int slot, Key key)
    {
        if (IsReserved(key))
        {
            return null;
        }

        // A key moving within its own action (to the other place) is no clash.
        var owner = ActionOf(key);
        if (owner is { } loser)
        {
            Remove(loser, key);
        }

        if (Keys.IsPad(key))
        {
            _pad[(int)action] = key;
        }
        else
        {
            var keys = _keys[(int)action];
            if (slot < keys.Count)
            {
                keys[slot] = key;
            }
            else if (keys.Count < MaxKeys)
            {
                keys.Add(key);
            }
            else
            {
                keys[MaxKeys - 1] = key;
            }
        }

        Version++;
        return owner == action ? null : owner;
    }

    /// <summary>Takes keyboard place <paramref name="slot"/> (or with -1 the pad button) away from an action.</summary>
    public void Clear(InputAction action, int slot)
    {
        if (slot < 0)
        {
            _pad[(int)action] = null;
        }
        else if (slot < _keys[(int)action].Count)
        {
            _keys[(int)action].RemoveAt(slot);
        }

        Version++;
    }

    /// <summary>Every action back to its own keys.</summary>
    public void Reset()
    {
        foreach (var action in AllActions)
        {
            SetDefault(action);
        }

        Version++;
    }

    /// <summary>
    /// Puts an action's keys as a list of names (from a settings file): up to two keys and one pad
    /// button. A list that is not that, names a key this game does not know, or a reserved key,
    /// leaves the action on its defaults and says why. A key another action holds already is taken
    /// from that action.
    /// </summary>
    public bool TrySet(InputAction action, IReadOnlyList<string?> names, out string? problem)
    {
        var keys = new List<Key>(MaxKeys);
        Key? pad = null;
        problem = null;
        foreach (string? name in names)
        {
            if (Keys.Parse(name) is not { } key)
            {
                problem = $"'{name}' is no key";
            }
            else if (IsReserved(key))
            {
                problem = $"{key} is kept for going back";
            }
            else if (Keys.IsPad(key))
            {
                problem = pad is null ? null : "more than one pad button";
                pad ??= key;
            }
            else if (keys.Contains(key))
            {
                problem = $"{key} is given twice";
            }
            else
            {
                keys.Add(key);
                problem = keys.Count > MaxKeys ? $"more than {MaxKeys} keys" : null;
            }

            if (problem is not null)
            {
                break;
            }
        }

        if (problem is null && keys.Count == 0 && pad is null)
        {
            problem = "no key at all";
        }

        if (problem is not null)
        {
            // Its own defaults, less any the file gave to another action on purpose.
            SetDefault(action, takeFromOthers: false);
            Version++;
            return false;
        }

        foreach (var key in keys)
        {
            if (ActionOf(key) is { } other && other != action)
            {
                Remove(other, key);
            }
        }

        if (pad is { } button && ActionOf(button) is { } padOwner && padOwner != action)
        {
            Remove(padOwner, button);
        }

        _keys[(int)action].Clear();
        _keys[(int)action].AddRange(keys);
        _pad[(int)action] = pad;
        Version++;
        return true;
    }

    /// <summary>An action's keys then its pad button, as names (what a settings file keeps).</summary>
    public List<string> NamesOf(InputAction action)
    {
        var names = new List<string>(MaxKeys + 1);
        foreach (var key in _keys[(int)action])
        {
            names.Add(key.ToString());
        }

        if (_pad[(int)action] is { } pad)
        {
            names.Add(pad.ToString());
        }

        return names;
    }

    /// <summary>The same keys as <paramref name="other"/>.</summary>
    public void CopyFrom(Bindings other)
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i].Clear();
            _keys[i].AddRange(other._keys[i]);
            _pad[i] = other._pad[i];
        }

        Version++;
    }

    private void Remove(InputAction action, Key key)
    {
        if (_pad[(int)action] == key)
        {
            _pad[(int)action] = null;
        }

        _keys[(int)action].Remove(key);
    }

    private void SetDefault(InputAction action, bool takeFromOthers = true)
    {
        var (keys, pad) = DefaultOf(action);
        _keys[(int)action].Clear();
        _pad[(int)action] = null;
        foreach (var key in keys)
        {
            if (ActionOf(key) is { } other)
            {
                if (!takeFromOthers)
                {
                    continue;
                }

                Remove(other, key);
            }

            _keys[(int)action].Add(key);
        }

        if (pad is { } button && ActionOf(button) is { } padOwner)
        {
            if (!takeFromOthers)
            {
                return;
            }

            Remove(padOwner, button);
        }

        _pad[(int)action] = pad;
    }
}
