using System.Text;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// The shown form of a catalog name in the current language. The catalog writes one name per
/// record (it is also the record's stored key), and each text table gives the name its shown form
/// under "name.KIND.SLUG" (the name in lower case, with '_' for anything but letters and digits).
/// A name without a text is shown as the catalog writes it; cats keep their names as they are.
/// </summary>
public static class CatalogText
{
    public const string Island = "island";
    public const string Fish = "fish";
    public const string Boat = "boat";
    public const string HomeIsland = "home";
    public const string Tank = "tank";
    public const string Gun = "gun";

    /// <summary>The kinds of record whose names have shown forms.</summary>
    public static readonly IReadOnlyList<string> Kinds = [Island, Fish, Boat, HomeIsland, Tank, Gun];

    /// <summary>The name <paramref name="name"/> of a record of <paramref name="kind"/> as shown now.</summary>
    public static string Shown(string kind, string name)
    {
        string key = Key(kind, name);
        return Localization.Has(key) ? Localization.Get(key) : name;
    }

    /// <summary>The text key of a catalog name.</summary>
    public static string Key(string kind, string name)
    {
        var key = new StringBuilder("name.", 5 + kind.Length + 1 + name.Length);
        key.Append(kind).Append('.');
        foreach (char c in name)
        {
            key.Append(char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : '_');
        }

        return key.ToString();
    }
}
