using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>A loading bar drawn in the world: its back, and the fill cut horizontally to the amount.</summary>
public sealed class TestFillBar : Behaviour, IWorldDrawable
{
    public Sprite? Back { get; set; }

    public Sprite? Fill { get; set; }

    /// <summary>0..1; rises and starts over so every fill amount is seen.</summary>
    public float Amount { get; set; }

    public int SortingLayer => 0;

    public int SortingOrder => 20;

    protected override void OnEnable() => World.Rendering.Register(this);

    protected override void OnDisable() => World.Rendering.Unregister(this);

    protected override void Update()
    {
        float t = World.Time.Time * 0.25f;
        Amount = t - MathF.Floor(t);
    }

    public void CollectDrawCommands(DrawList list)
    {
        var transform = SceneObject.WorldMatrix;
        if (Back is not null)
        {
            list.AddQuad(Back, transform, Back.WorldSize, new Vector2(0.5f, 0.5f), Pawfathom.Platform.Mathematics.Color.White);
        }

        if (Fill is not null)
        {
            ref var fill = ref list.Add(DrawKind.Quad);
            fill.Sprite = Fill;
            fill.Transform = transform;
            fill.Size = Fill.WorldSize;
            fill.Fill = FillMethod.Horizontal;
            fill.FillAmount = Amount;
            fill.FillOrigin = 0;
        }
    }
}
