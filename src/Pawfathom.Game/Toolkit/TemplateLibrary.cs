using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit;

/// <summary>
/// Templates by name. The scene code registers the authored templates here; the catalog names
/// them (the pool sources, for example) and they are looked up when a scene is built.
/// </summary>
public static class TemplateLibrary
{
    // Each world's templates: the scenes of one run register theirs and see no other run's.
    private static readonly WorldLocal<Dictionary<string, Template>> OfWorld = new(static () => new Dictionary<string, Template>(StringComparer.Ordinal));

    private static Dictionary<string, Template> Templates => OfWorld.Get();

    /// <summary>Registers a template under its own name; a later one of the same name replaces it.</summary>
    public static void Register(Template template) => Register(template.Name, template);

    public static void Register(string name, Template template)
    {
        if (Templates.ContainsKey(name))
        {
            Log.Warning($"Template '{name}' was registered twice; the newer one is used.");
        }

        Templates[name] = template;
    }

    public static bool Contains(string name) => Templates.ContainsKey(name);

    public static bool TryGet(string name, out Template template) => Templates.TryGetValue(name, out template!);

    /// <summary>The template, or null when none is registered under that name.</summary>
    public static Template? Find(string name) => Templates.TryGetValue(name, out var template) ? template : null;

    public static IEnumerable<string> Names => Templates.Keys;
}
