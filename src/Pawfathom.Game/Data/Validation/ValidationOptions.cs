namespace Pawfathom.Game.Data;

/// <summary>What the content check looks at besides the catalog itself.</summary>
public sealed class ValidationOptions
{
    /// <summary>Every picture a record names must exist as art/&lt;name&gt;.svg.</summary>
    public bool CheckArt { get; init; } = true;

    /// <summary>Every rig a record names must exist as rigs/&lt;name&gt;.json.</summary>
    public bool CheckRigs { get; init; } = true;

    /// <summary>The interface texts of assets/i18n/ must load and hold the same keys.</summary>
    public bool CheckTexts { get; init; } = true;

    /// <summary>Every font, picture and sound file must open and decode.</summary>
    public bool CheckMedia { get; init; } = true;

    /// <summary>Font files the host draws its text with; each must be there.</summary>
    public IReadOnlyList<string> RequiredFonts { get; init; } = Array.Empty<string>();

    public static ValidationOptions Full { get; } = new();

    /// <summary>The catalog and texts only, for trees without art and rigs.</summary>
    public static ValidationOptions CatalogOnly { get; } = new() { CheckArt = false, CheckRigs = false, CheckMedia = false };
}
