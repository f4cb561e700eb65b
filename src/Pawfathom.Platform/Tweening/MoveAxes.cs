namespace Pawfathom.Platform.Tweening;

/// <summary>Which coordinates a move tween writes; the others are left to whoever else moves the object.</summary>
internal enum MoveAxes
{
    Both,
    X,
    Y,
}
