namespace Pawfathom.Game.Bots;

/// <summary>One row of the result list as shown: the fish picture's name and the row's three texts.</summary>
public sealed record ResultRowShown(string Picture, string Count, string Size, string Coins);
