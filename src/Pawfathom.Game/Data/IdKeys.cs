namespace Pawfathom.Game.Data;

/// <summary>
/// Progress keys of the form prefix, id name, suffix: one string per id, built the first time it
/// is asked for and handed out as the same string after that.
/// </summary>
internal sealed class IdKeys<TId>
    where TId : struct, Enum
{
    private readonly string _prefix;
    private readonly string _suffix;
    private readonly string?[] _keys = new string?[IdNames<TId>.Count];

    public IdKeys(string prefix, string suffix)
    {
        _prefix = prefix;
        _suffix = suffix;
    }

    public string For(TId id)
    {
        int n = IdNames<TId>.Number(id);
        if ((uint)n >= (uint)_keys.Length)
        {
            // A number no id has (a damaged save or catalog): built each time rather than kept.
            return _prefix + IdNames<TId>.Of(id) + _suffix;
        }

        return _keys[n] ??= _prefix + IdNames<TId>.Of(id) + _suffix;
    }
}
