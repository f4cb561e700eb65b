namespace Pawfathom.Game.Toolkit;

/// <summary>The pool sources of the dive scene.</summary>
public sealed class InputPool
{
    public List<PoolSourceEntry> Pools { get; set; } = new();

    /// <summary>
    /// The pool manager's sources, with templates taken from <see cref="TemplateLibrary"/>. A
    /// template that is not registered leaves its pool with empty objects and an error line.
    /// </summary>
    public List<ObjectSource> ToObjectSources()
    {
        var sources = new List<ObjectSource>(Pools.Count);
        foreach (var entry in Pools)
        {
            var template = TemplateLibrary.Find(entry.template);
            if (template is null)
            {
                Pawfathom.Platform.Diagnostics.Log.Error(
                    $"Pool {entry.id}: template '{entry.template}' is not registered; the pool holds empty objects.");
            }

            sources.Add(new ObjectSource { id = entry.id, template = template, lenght = entry.lenght, state = entry.state });
        }

        return sources;
    }
}
