using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>A scene a tool brings to the desktop (an art gallery page): started by its name with --scene.</summary>
public sealed record ScenePage(string Name, Action<Scene> Build);
