namespace Pawfathom.Game.Home.Rack;

/// <summary>
/// The rack's two comparison bars, scaled over the whole catalog: a bar is full for the largest
/// value and falls to the margin below the smallest. The first bar measures the time between
/// shots, so a fuller bar is a slower gun (it is labelled as reload time).
/// </summary>
public sealed class WeaponBars
{
    private float _rangeFireRate;
    private float _maxFireRate;
    private float _rangeOxyCost;
    private float _maxOxyCost;

    public void Initialize(float minFireRate, float maxFireRate, float minOxyCost, float maxOxyCost)
    {
        _rangeFireRate = maxFireRate - minFireRate;
        _maxFireRate = maxFireRate;
        _rangeOxyCost = maxOxyCost - minOxyCost;
        _maxOxyCost = maxOxyCost;
    }

    public float FireRateFill(float fireRate) => Fill(_maxFireRate, fireRate, _rangeFireRate);

    public float OxyCostFill(float oxygenCost) => Fill(_maxOxyCost, oxygenCost, _rangeOxyCost);

    // A catalog of one gun (no range) shows that gun's bars full.
    private static float Fill(float max, float value, float range) => range > 0f ? 1f - (max - value) / range : 1f;
}
