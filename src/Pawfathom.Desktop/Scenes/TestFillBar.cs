using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>A loading bar drawn in the world: its back, the fill cut horizontally to the amount, and a radial gauge.</summary>
public sealed class TestFillBar : Behaviour, IWorldDrawable
{
    public Sprite? Back { get; set; }

    public Sprite? Fill { get; set; }

    /// <summary>A round gauge beside the bar, swept like a clock hand by the same amount.</summary>
    public Sprite? Dial { get; set; }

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

        if (Dial is not null)
        {
            ref var dial = ref list.Add(DrawKind.Quad);
            dial.Sprite = Dial;
            dial.Transform = Matrix3x2.CreateTranslation(3.9f, 0f) * transform;
            dial.Size = Dial.WorldSize;
            dial.Fill = FillMethod.Radial360;
            dial.FillAmount = Amount;
        }
    }
}
