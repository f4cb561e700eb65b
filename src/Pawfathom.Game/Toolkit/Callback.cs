namespace Pawfathom.Game.Toolkit;

/// <summary>The game's parameterless notification: completions and button actions.</summary>
public delegate void Callback();
