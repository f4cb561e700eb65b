using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.Home.Screen;

/// <summary>
/// Drifts the home's clouds to the left; a cloud that reaches <see cref="left"/> comes back at
/// <see cref="right"/> in the same frame, at a fresh height inside its band.
/// </summary>
public sealed class HomeCloudAnim : Behaviour
{
    // Authored
    public List<Cloud> clouds = new();
    public float left;
    public float right;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < clouds.Count; i++)
        {
            var cloud = clouds[i];
            if (cloud.tf is not { } tf)
            {
                continue;
            }

            var at = tf.Position;
            float x = MoveTowards(at.X, left, dt * cloud.speed);
            tf.Position = x == left
                ? new Vector2(right, World.Random.Range(cloud.min, cloud.max))
                : at with { X = x };
        }
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
