namespace Pawfathom.Game.Home.Screen;

/// <summary>What the home screen is doing; stored as an int.</summary>
public enum HomeState
{
    /// <summary>Idle on the home screen: the buttons work.</summary>
    Home = 0,

    /// <summary>The home upgrade panel is open.</summary>
    Upgrade = 1,

    /// <summary>The cat is on its way to the boat, or the world map is up: the home buttons are ignored.</summary>
    Play = 2,
}
