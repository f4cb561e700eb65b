using System.Numerics;

namespace Pawfathom.Platform.Input;

/// <summary>The pointer went down (<see cref="Pressed"/>) or up at a design-screen position.</summary>
public readonly record struct PointerTransition(Vector2 Position, bool Pressed);
