namespace Pawfathom.Game.Data;

/// <summary>The daily gift calendar (catalog/daily.json): one gift a day, day 1 first.</summary>
public sealed class InputDaily
{
    public List<Gift> gifts { get; set; } = new();
}
