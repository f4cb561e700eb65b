namespace Pawfathom.Game.Flow;

/// <summary>What a note across the top of the window says: its title and body texts, and the one figure put into the body.</summary>
public readonly record struct NoticeText(string TitleKey, string BodyKey, string Argument);
