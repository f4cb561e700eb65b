namespace Pawfathom.Platform.Animation;

/// <summary>How a key moves on to the next one.</summary>
public enum CurveType
{
    Linear,

    /// <summary>Ease in and out.</summary>
    Smooth,

    /// <summary>Hold the value until the next key.</summary>
    Stepped,
}
