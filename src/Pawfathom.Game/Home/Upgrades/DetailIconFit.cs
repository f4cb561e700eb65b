using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.Upgrades;

/// <summary>
/// Keeps a picture shown at its natural size inside a box: its parent is scaled so the picture
/// fits, whatever picture the panel puts in (an island is far wider than a tank).
/// </summary>
public sealed class DetailIconFit : Behaviour
{
    /// <summary>The box the picture must fit, in the parent's parent's pixels.</summary>
    public Vector2 Box { get; set; } = new(400f, 300f);

    /// <summary>The most a small picture is blown up.</summary>
    public float MaxScale { get; set; } = 2.2f;

    protected override void LateUpdate()
    {
        if (SceneObject.Parent is not { } holder || SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var size = rect.SizeDelta;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        float scale = MathF.Min(MaxScale, MathF.Min(Box.X / size.X, Box.Y / size.Y));
        holder.LocalScale = new Vector2(scale, scale);
    }
}
