namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>Layers sounded together for every note.</summary>
public sealed class InstrumentRecipe
{
    public InstrumentRecipe(IReadOnlyList<LayerRecipe> layers) => Layers = layers;

    public IReadOnlyList<LayerRecipe> Layers { get; }

    /// <summary>Seconds from a note's start until every layer has gone quiet.</summary>
    public double EndAfter(double gate)
    {
        double end = 0;
        foreach (var layer in Layers)
        {
            end = Math.Max(end, layer.Offset + layer.Envelope.EndAfter(gate));
        }

        return end;
    }
}
