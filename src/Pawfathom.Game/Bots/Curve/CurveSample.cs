namespace Pawfathom.Game.Bots.Curve;

/// <summary>The purse after one dive and its spending, at the run's minutes of dive time.</summary>
public readonly record struct CurveSample(double Minutes, int CoinsHeld, long CoinsEarned);
