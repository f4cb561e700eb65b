namespace Pawfathom.Game.Home.Album;

/// <summary>What one album card shows: its name, picture and size, and which of its cover, glow and reward button are up.</summary>
public readonly record struct FishCard(string Name, string Picture, string SizeText, bool Locked, bool Glow, bool Reward, bool SizeShown);
