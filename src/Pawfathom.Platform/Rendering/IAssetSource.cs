namespace Pawfathom.Platform.Rendering;

/// <summary>The authored files under assets/: text, bytes and pictures by name.</summary>
public interface IAssetSource
{
    /// <summary>The folder the assets come from, for messages.</summary>
    string Root { get; }

    bool Exists(string relativePath);

    /// <summary>The file's text, or null when it does not exist.</summary>
    string? ReadText(string relativePath);

    byte[]? ReadBytes(string relativePath);

    /// <summary>Files directly in a folder whose names end with <paramref name="extension"/>, as relative paths.</summary>
    IReadOnlyList<string> List(string relativeFolder, string extension);

    /// <summary>Files in a folder and every folder under it whose names end with <paramref name="extension"/>, as relative paths.</summary>
    IReadOnlyList<string> ListAll(string relativeFolder, string extension) => List(relativeFolder, extension);

    /// <summary>The picture art/&lt;name&gt;.svg, or null when there is none.</summary>
    Sprite? GetSprite(string name);
}
