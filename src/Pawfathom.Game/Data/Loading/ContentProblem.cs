namespace Pawfathom.Game.Data;

/// <summary>One thing wrong with the authored content: the file, the record in it, and what is wrong.</summary>
public sealed record ContentProblem(string File, string Record, string Message)
{
    public override string ToString() =>
        string.IsNullOrEmpty(Record) ? $"{File}: {Message}" : $"{File}: {Record}: {Message}";
}
