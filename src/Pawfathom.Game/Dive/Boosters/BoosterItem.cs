using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Boosters;

/// <summary>Marks a booster button of the dive bar.</summary>
public sealed class BoosterItem : Behaviour
{
}
