/*
 * Turns JSON layer descriptions into InstrumentRecipe objects and throws SynthRecipeException when
 * a key or value is not acceptable. Read chooses where the layers come from, ReadLayers walks the
 * list, and ReadLayer builds one layer with the help of the envelope, filter and modulation
 * readers. The shared dictionary is the only instance state, and it is looked up but not changed
 * here. ReadFilter stands apart from that path: MusicRecipeReader also calls it, for the filter
 * over a whole mix.
 */
using System.Text.Json;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// Reads instruments: a list of "layers", given inline or by the name of an entry in the file's
/// shared "instruments". A layer looks like
/// <c>{ "wave": "square", "duty": 0.25, "env": [0.005, 0.1, 0.4, 0.2], "filter": { "type": "lowpass", "cutoff": 3000 } }</c>.
/// </summary>
internal sealed class InstrumentReader
{
    /// <summary>
    /// Must name each key that ReadLayer reads, since AllowOnly refuses others before the first
    /// value is taken. A new layer setting needs an entry here as well as a line in ReadLayer.
    /// </summary>
    private static readonly string[] LayerKeys =
    {
        "wave", "gain", "freq", "ratio", "detune", "sweep", "sweepTime", "duty", "hold",
        "vibrato", "tremolo", "env", "filter", "offset",
    };

    private readonly IReadOnlyDictionary<string, JsonElement> _shared;

    public InstrumentReader(IReadOnlyDictionary<string, JsonElement> shared) => _shared = shared;

    /// <summary>The instrument of a part or track: its "instrument" name or its own "layers".</summary>
    public InstrumentRecipe Read(RecipeNode owner)
    {
        string? name = owner.Text("instrument");
        bool hasLayers = owner.Has("layers");
        if (name is not null && hasLayers)
        {
            throw new SynthRecipeException($"{owner.Path} has both \"instrument\" and \"layers\"; give one");
        }

        // An owner with neither key also comes this way; ReadLayers then finds an empty list and
        // reports the missing layers.
        if (name is null)
        {
            return ReadLayers(owner);
        }

        if (!_shared.TryGetValue(name, out var element))
        {
            throw new SynthRecipeException($"{owner.Child("instrument")} names \"{name}\", which the file's instruments do not have");
        }

        // The path restarts at the shared entry, so an error points to the definition and not to
        // the track that used it. Only "layers" is allowed inside, so a shared instrument cannot
        // name another one and lookups cannot form a cycle.
        var node = new RecipeNode(element, $"instruments.{name}");
        node.AllowOnly("layers");
        return ReadLayers(node);
    }

    private static InstrumentRecipe ReadLayers(RecipeNode owner)
    {
        var nodes = owner.Objects("layers");
        if (nodes.Count == 0)
        {
            throw new SynthRecipeException($"{owner.Path} needs at least one entry in \"layers\"");
        }

        var layers = new List<LayerRecipe>(nodes.Count);
        foreach (var node in nodes)
        {
            layers.Add(ReadLayer(node));
        }

        return new InstrumentRecipe(layers);
    }

    private static LayerRecipe ReadLayer(RecipeNode node)
    {
        node.AllowOnly(LayerKeys);
        // Ranges apply to values that are given, not to the fallbacks. An omitted "freq" therefore
        // becomes 0, which means the layer follows the note, while a written 0 is refused because
        // the minimum is 1.
        return new LayerRecipe
        {
            Wave = RecipeNode.ParseEnum<Waveform>(node.RequiredText("wave"), node.Child("wave")),
            Gain = node.Number("gain", 1f, 0f, 4f),
            FixedFrequency = node.Number("freq", 0f, 1f, 20000f),
            Ratio = node.Number("ratio", 1f, 0.01f, 32f),
            DetuneCents = node.Number("detune", 0f, -1200f, 1200f),
            Sweep = node.Number("sweep", 0f, -96f, 96f),
            SweepTime = node.Number("sweepTime", 0f, 0f, 30f),
            Duty = node.Number("duty", 0.5f, 0.05f, 0.95f),
            Hold = node.Flag("hold", false),
            Vibrato = ReadModulation(node, "vibrato", maxDepth: 24f),
            Tremolo = ReadModulation(node, "tremolo", maxDepth: 1f),
            Envelope = ReadEnvelope(node),
            Filter = ReadFilter(node.Object("filter")),
            Offset = node.Number("offset", 0f, 0f, 30f),
        };
    }

    /// <summary>
    /// Accepts two forms. The array must give all four values in order; the object may leave some
    /// out, and those come from EnvelopeShape.Default.
    /// </summary>
    private static EnvelopeShape ReadEnvelope(RecipeNode layer)
    {
        if (layer.Raw("env") is not { } env)
        {
            return EnvelopeShape.Default;
        }

        string path = layer.Child("env");
        if (env.ValueKind == JsonValueKind.Array)
        {
            if (env.GetArrayLength() != 4)
            {
                throw new SynthRecipeException($"{path} must be [attack, decay, sustain, release]");
            }

            return new EnvelopeShape(
                RecipeNode.ToNumber(env[0], $"{path}[0] (attack)", 0f, 30f),
                RecipeNode.ToNumber(env[1], $"{path}[1] (decay)", 0f, 30f),
                RecipeNode.ToNumber(env[2], $"{path}[2] (sustain)", 0f, 1f),
                RecipeNode.ToNumber(env[3], $"{path}[3] (release)", 0f, 30f));
        }

        var node = new RecipeNode(env, path);
        node.AllowOnly("attack", "decay", "sustain", "release");
        var d = EnvelopeShape.Default;
        return new EnvelopeShape(
            node.Number("attack", d.Attack, 0f, 30f),
            node.Number("decay", d.Decay, 0f, 30f),
            node.Number("sustain", d.Sustain, 0f, 1f),
            node.Number("release", d.Release, 0f, 30f));
    }

    /// <summary>
    /// Gives null when there is no filter. "to" falls back to the cutoff just read, so { "cutoff":
    /// 800 } yields 800 at both ends and stays still. "time" falls back to 0, and CutoffAt then
    /// returns the starting cutoff, so a glide needs both "to" and a positive "time".
    /// </summary>
    public static FilterSettings? ReadFilter(RecipeNode? maybe)
    {
        if (maybe is not { } node)
        {
            return null;
        }

        node.AllowOnly("type", "cutoff", "to", "time", "q");
        var kind = RecipeNode.ParseEnum<FilterKind>(node.Text("type") ?? "lowpass", node.Child("type"));
        float cutoff = node.Number("cutoff", 2000f, 20f, 20000f);
        return new FilterSettings(
            kind,
            cutoff,
            node.Number("to", cutoff, 20f, 20000f),
            node.Number("time", 0f, 0f, 30f),
            node.Number("q", 0.707f, 0.3f, 20f));
    }

    /// <summary>
    /// The caller sets maxDepth because the unit differs: semitones for vibrato, a share of the
    /// loudness for tremolo. The short array form is fixed to a sine; another wave needs the object
    /// form, where an omitted depth is 0.
    /// </summary>
    private static Modulation? ReadModulation(RecipeNode layer, string key, float maxDepth)
    {
        if (layer.Raw(key) is not { } raw)
        {
            return null;
        }

        string path = layer.Child(key);
        if (raw.ValueKind == JsonValueKind.Array)
        {
            if (raw.GetArrayLength() != 2)
            {
                throw new SynthRecipeException($"{path} must be [rate, depth]");
            }

            return new Modulation(
                RecipeNode.ToNumber(raw[0], $"{path}[0] (rate)", 0f, 200f),
                RecipeNode.ToNumber(raw[1], $"{path}[1] (depth)", 0f, maxDepth),
                Waveform.Sine);
        }

        var node = new RecipeNode(raw, path);
        node.AllowOnly("rate", "depth", "wave");
        return new Modulation(
            node.Number("rate", 5f, 0f, 200f),
            node.Number("depth", 0f, 0f, maxDepth),
            RecipeNode.ParseEnum<Waveform>(node.Text("wave") ?? "sine", node.Child("wave")));
    }
}
