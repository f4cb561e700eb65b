/*
 * Loads each icon size the assets provide, hands them to the window in one call, then frees them.
 * A missing or undecodable size is skipped, and only when none is left does the window keep its
 * default icon.
 */
using Pawfathom.Desktop.Hosting;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;
using Raylib_cs;

namespace Pawfathom.Desktop.Windowing;

/// <summary>Gives the open window the game's icon at every size the content has.</summary>
public static class WindowIcon
{
    public static unsafe void Apply(IAssetSource assets)
    {
        var images = new List<Image>();
        foreach (int size in AppIcon.WindowSizes)
        {
            if (assets.ReadBytes(AppIcon.AssetPath(size)) is not { } png)
            {
                continue;
            }

            var image = Raylib.LoadImageFromMemory(".png", png);
            if (image.Width > 0)
            {
                // SetWindowIcons needs 32-bit RGBA. Convert before adding: Image is a struct, so a
                // copy listed earlier would keep the old pixel pointer.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                images.Add(image);
            }
        }

        if (images.Count == 0)
        {
            Log.Warning("The window keeps the desktop's default icon: the content has no icon pictures.");
            return;
        }

        var array = images.ToArray();
        fixed (Image* first = array)
        {
            Raylib.SetWindowIcons(first, array.Length);
        }

        // The pixels are native memory that the garbage collector does not free.
        foreach (var image in array)
        {
            Raylib.UnloadImage(image);
        }
    }
}
