namespace Pawfathom.Game.Bots;

/// <summary>What one bot dive brought home.</summary>
public readonly record struct DiveResult(int Fish, int Coins, int Bones, int BestCombo, int Shots, bool Finished);
