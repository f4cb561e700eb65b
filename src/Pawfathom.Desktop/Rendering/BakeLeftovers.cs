using System.Runtime;
using SkiaSharp;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// Baking pictures (under a loading view, or the first time something is drawn) leaves megabytes
/// of garbage behind: pixels read from the cache and sent to the card, parsed vectors. Once a
/// run of baking is over (a frame bakes nothing after enough was baked) the heap is collected and
/// compacted once, the rasteriser's caches are emptied and the C heap's freed pages go back to the system, so play does not carry the load's leftovers.
/// </summary>
public sealed class BakeLeftovers
{
    /// <summary>Baking below this leaves too little to be worth a collection.</summary>
    public const long CollectAfterBytes = 8L * 1024 * 1024;

    private readonly SpriteAtlas _atlas;
    private long _sentLastFrame;
    private long _sentAtLastCollect;

    public BakeLeftovers(SpriteAtlas atlas) => _atlas = atlas;

    /// <summary>Called once a frame, after it is shown; true when it collected.</summary>
    public bool AfterFrame()
    {
        long sent = _atlas.UploadedBytes;
        bool settled = sent == _sentLastFrame;
        _sentLastFrame = sent;
        if (!settled || sent - _sentAtLastCollect < CollectAfterBytes)
        {
            return false;
        }

        _sentAtLastCollect = sent;
        long before = GC.GetTotalMemory(forceFullCollection: false);
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The rasteriser's own caches (decoded images, glyph outlines) serve only the baking just done.
        SKGraphics.PurgeAllCaches();
        NativeHeapTrim.Run();
        Log.Info($"Baking over: managed heap {before / (1024 * 1024)} MB down to {GC.GetTotalMemory(forceFullCollection: false) / (1024 * 1024)} MB.");
        return true;
    }
}
