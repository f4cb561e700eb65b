namespace Pawfathom.Game.Bots;

/// <summary>The purse and the shots as a dive began, for the dive's line of what it brought home.</summary>
public readonly record struct DiveStart(int Coins, int Bones, int Shots);
