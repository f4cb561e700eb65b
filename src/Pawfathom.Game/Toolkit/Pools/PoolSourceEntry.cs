namespace Pawfathom.Game.Toolkit;

/// <summary>One pool as the catalog describes it: the template by name.</summary>
public sealed class PoolSourceEntry
{
    public PoolId id { get; set; }

    /// <summary>Name of the template in <see cref="TemplateLibrary"/>.</summary>
    public string template { get; set; } = string.Empty;

    public int lenght { get; set; }

    public PoolState state { get; set; }
}
