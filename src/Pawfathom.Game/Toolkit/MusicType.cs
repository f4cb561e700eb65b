namespace Pawfathom.Game.Toolkit;

/// <summary>The music loops; each value's name is the name of its clip in the audio library.</summary>
public enum MusicType
{
    /// <summary>The home screen's track.</summary>
    Home = 0,

    /// <summary>The dive's track.</summary>
    InGame = 1,
}
