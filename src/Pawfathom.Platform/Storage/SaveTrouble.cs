namespace Pawfathom.Platform.Storage;

/// <summary>One piece of save trouble for the player to hear about, with the folder that holds the files.</summary>
public sealed record SaveTrouble(SaveTroubleKind Kind, string Folder, string Detail);
