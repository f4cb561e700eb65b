using System.Numerics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Platform.Rendering;

/// <summary>A reusable, growing buffer of draw commands; cleared each frame, so steady frames allocate nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public ref DrawCommand this[int index] => ref _items[index];

    public void Clear() => Count = 0;

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var item = ref _items[Count++];
        item = default;
        item.Kind = kind;
        item.Color = Color.White;
        item.Uv = DrawCommand.FullUv;
        item.Pivot = new Vector2(0.5f, 0.5f);
        item.Transform = Matrix3x2.Identity;
        return ref item;
    }

    /// <summary>Adds a quad of a picture (or plain colour) and hands it back for any further fields.</summary>
    public ref DrawCommand AddQuad(Sprite? sprite, in Matrix3x2 transform, Vector2 size, Vector2 pivot, Color color)
    {
        ref var item = ref Add(DrawKind.Quad);
        item.Sprite = sprite;
        item.Transform = transform;
        item.Size = size;
        item.Pivot = pivot;
        item.Color = color;
        return ref item;
    }
}
