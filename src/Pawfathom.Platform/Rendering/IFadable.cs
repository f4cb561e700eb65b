namespace Pawfathom.Platform.Rendering;

/// <summary>Anything whose opacity can be faded (sprites, widgets, canvas groups, rigs).</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
