namespace Pawfathom.Game.Dive;

/// <summary>Physics layers of the dive.</summary>
public static class DiveLayers
{
    /// <summary>The fish's contact colliders. Fish never touch each other.</summary>
    public const int Fish = 8;
}
