namespace Pawfathom.Game.Data;

/// <summary>An upgradable factor of a cat: its value per level and the price of the next level.</summary>
public sealed class CatProperty
{
    public List<float> Values { get; set; } = new();

    public List<int> Price { get; set; } = new();
}
