using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Home;

/// <summary>A behaviour of the home, given the game's services by the builder that made it (<see cref="GameContext"/>).</summary>
public abstract class HomeBehaviour : Behaviour
{
    /// <summary>Handed down by the home scene's builder; a behaviour built on its own takes the world's when first asked.</summary>
    public GameContext? context;

    protected GameContext Context => context ??= GameContext.FromWorld();
}
