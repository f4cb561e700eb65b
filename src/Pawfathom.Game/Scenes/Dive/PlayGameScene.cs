using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Dive;

/// <summary>"PlayGame": the dive itself, with its display and results on top.</summary>
public static class PlayGameScene
{
    /// <summary>The dive of <paramref name="setup"/>: its island, cat and gun reach every part through the round.</summary>
    public static void Build(Scene scene, DiveSetup setup)
    {
        // The projectile templates must be known before the dive's pools are made.
        ProjectileTemplates.Register();
        // The round is handed down: the cat and the display join it here, not by looking it up.
        var round = DiveScene.BuildRound(scene, setup);
        var shooter = ShooterScene.Build(withBoosterBar: false, round: round);
        var hud = DiveHudBuilder.Build();
        hud.JoinDive(round, shooter);
        BoosterBar.Build(shooter, hud.gameplay);
    }
}
