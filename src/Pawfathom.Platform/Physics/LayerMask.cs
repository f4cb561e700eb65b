/*
 * Layer n is bit n of Value, so a set combines and tests with plain bit operations and converts to
 * and from int unchanged.
 */
namespace Pawfathom.Platform.Physics;

/// <summary>A set of physics layers (0..31) as bits, used to filter queries.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    public static LayerMask All => new(~0);

    public static LayerMask None => new(0);

    public static LayerMask Of(params int[] layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            if ((uint)layer >= LayerCount)
            {
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "Physics layers run from 0 to 31.");
            }

            // Layer 31 sets the sign bit, so a valid mask may be negative.
            bits |= 1 << layer;
        }

        return new LayerMask(bits);
    }

    /// <summary>
    /// C# takes an int shift count modulo 32; without the range test, layer 32 would read as layer
    /// 0.
    /// </summary>
    public bool Contains(int layer) => (uint)layer < LayerCount && (Value & (1 << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int bits) => new(bits);
}
