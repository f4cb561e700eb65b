namespace Pawfathom.Game.Data;

/// <summary>A list of result rows kept with the catalog.</summary>
public sealed class InputResult
{
    public List<Score> inputScore { get; set; } = new();
}
