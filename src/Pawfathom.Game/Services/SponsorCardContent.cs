namespace Pawfathom.Game.Services;

/// <summary>One house card: its texts (keys of the interface texts) and its picture.</summary>
public sealed record SponsorCardContent(string TitleKey, string TextKey, string Picture);
