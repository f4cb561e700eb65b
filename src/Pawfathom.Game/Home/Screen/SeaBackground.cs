using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Home.Screen;

/// <summary>
/// The home's sea: rows of waves that slide sideways at their own speeds, so the water never
/// stands still. <see cref="mainTextureOffset"/> is how far the pattern has travelled; setting it
/// to zero puts every row back where it started.
/// </summary>
public sealed class SeaBackground : Behaviour
{
    /// <summary>One row of waves: its object, where it started and how fast it follows the offset.</summary>
    public sealed class Row
    {
        public SceneObject? tf;
        public Vector2 start;
        public float factor = 1f;
    }

    // Authored
    public List<Row> rows = new();

    /// <summary>Width of one repeat of the wave pattern, in world units.</summary>
    public float period = 4f;

    /// <summary>World units per second the pattern travels.</summary>
    public Vector2 speed = new(0.35f, 0f);

    public Vector2 mainTextureOffset;

    protected override void Update()
    {
        mainTextureOffset += speed * Time.DeltaTime;

        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.tf is null)
            {
                continue;
            }

            float shift = period > 0f ? mainTextureOffset.X * row.factor % period : 0f;
            // Each row also rises and falls a little, out of step with its neighbours.
            float bob = MathF.Sin((mainTextureOffset.X * 1.7f) + i) * 0.04f;
            row.tf.LocalPosition = new Vector2(row.start.X + shift, row.start.Y + bob);
        }
    }
}
