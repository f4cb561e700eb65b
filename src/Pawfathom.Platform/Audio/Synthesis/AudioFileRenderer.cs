using System.Text.Json;

namespace Pawfathom.Platform.Audio.Synthesis;

/// <summary>
/// Renders every entry of one audio description file. The file is
/// <c>{ "sampleRate": 44100, "instruments": { name: { "layers": [...] } }, "sounds" | "music": { name: entry } }</c>.
/// A broken entry becomes a silent clip and one problem line naming the file and the entry; a
/// missing or unreadable file gives one line and no clips.
/// </summary>
internal static class AudioFileRenderer
{
    private const float SilentSeconds = 0.2f;

    /// <summary>Reads every entry of the file and names what is broken, rendering nothing.</summary>
    public static void Check(string path, string? text, bool music, Dictionary<string, AudioClip> clips, List<string> problems) =>
        Render(path, text, music, clips, problems, render: false);

    public static void Render(string path, string? text, bool music, Dictionary<string, AudioClip> clips, List<string> problems) =>
        Render(path, text, music, clips, problems, render: true);

    private static void Render(string path, string? text, bool music, Dictionary<string, AudioClip> clips, List<string> problems, bool render)
    {
        string kind = music ? "music loop" : "sound";
        string section = music ? "music" : "sounds";
        if (text is null)
        {
            problems.Add($"{path}: not found; every {kind} in it plays silent");
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            problems.Add($"{path}: not valid JSON ({e.Message}); every {kind} in it plays silent");
            return;
        }

        using (document)
        {
            var jobs = new List<(string Name, Func<int, AudioClip> Render)>();
            int sampleRate = SynthRenderer.DefaultSampleRate;
            try
            {
                var root = new RecipeNode(document.RootElement, string.Empty);
                root.AllowOnly("sampleRate", "instruments", section);
                sampleRate = (int)root.Number("sampleRate", SynthRenderer.DefaultSampleRate, 8000, 96000);
                var instruments = new InstrumentReader(ReadShared(root));
                var entries = root.Raw(section);
                if (entries is not { ValueKind: JsonValueKind.Object } list)
                {
                    problems.Add($"{path}: has no \"{section}\" object; every {kind} in it plays silent");
                    return;
                }

                foreach (var property in list.EnumerateObject())
                {
                    string name = property.Name;
                    if (clips.ContainsKey(name) || jobs.Exists(j => j.Name == name))
                    {
                        problems.Add($"{path}: {kind} \"{name}\" is given more than once (or in both audio files); the first one is used");
                        continue;
                    }

                    try
                    {
                        var entry = new RecipeNode(property.Value, string.Empty);
                        if (music)
                        {
                            var recipe = MusicRecipeReader.Read(name, entry, instruments);
                            jobs.Add((name, rate => SynthRenderer.RenderMusic(recipe, rate)));
                        }
                        else
                        {
                            var recipe = SoundRecipeReader.Read(name, entry, instruments);
                            jobs.Add((name, rate => SynthRenderer.RenderSound(recipe, rate)));
                        }
                    }
                    catch (SynthRecipeException e)
                    {
                        problems.Add($"{path}: {kind} \"{name}\": {e.Message}; it plays silent");
                        clips[name] = AudioClip.Silent(name, SilentSeconds, sampleRate);
                    }
                }
            }
            catch (SynthRecipeException e)
            {
                problems.Add($"{path}: {e.Message}; every {kind} in it plays silent");
                return;
            }

            if (!render)
            {
                // One-frame stand-ins, so a name the other file gives again is still caught.
                foreach (var job in jobs)
                {
                    clips[job.Name] = AudioClip.Silent(job.Name, 0f, sampleRate);
                }

                return;
            }

            // Each clip renders on its own, so they can render side by side and stay deterministic.
            var rendered = new AudioClip[jobs.Count];
            Parallel.For(0, jobs.Count, i => rendered[i] = jobs[i].Render(sampleRate));
            for (int i = 0; i < jobs.Count; i++)
            {
                clips[jobs[i].Name] = rendered[i];
            }
        }
    }

    /// <summary>
    /// Collects the instruments by case-sensitive name; a file without them gives an empty set. For
    /// a repeated name the last definition wins, unlike sounds and music loops, where the first is
    /// kept. A value that is not an object throws, which Render turns into one problem line for the
    /// whole file.
    /// </summary>
    private static Dictionary<string, JsonElement> ReadShared(RecipeNode root)
    {
        var shared = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (root.Raw("instruments") is not { } instruments)
        {
            return shared;
        }

        if (instruments.ValueKind != JsonValueKind.Object)
        {
            throw new SynthRecipeException("\"instruments\" must be an object of named instruments");
        }

        foreach (var property in instruments.EnumerateObject())
        {
            // Cloned so the instruments outlive the document for the renders that run after it is read.
            shared[property.Name] = property.Value.Clone();
        }

        return shared;
    }
}
