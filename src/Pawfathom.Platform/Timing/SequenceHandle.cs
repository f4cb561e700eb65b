namespace Pawfathom.Platform.Timing;

/// <summary>
/// A safe way to keep hold of a pooled sequence from <see cref="Scenes.Behaviour.RunSequence"/>: it
/// remembers which life of the sequence it was given, so once that life is over it reads as not
/// running and stopping it does nothing, even after the sequence object runs something else.
/// The default handle stands for no sequence.
/// </summary>
public readonly struct SequenceHandle
{
    private readonly Sequence? _sequence;
    private readonly int _generation;

    internal SequenceHandle(Sequence sequence)
    {
        _sequence = sequence;
        _generation = sequence.Generation;
    }

    public bool IsRunning => Live is { IsRunning: true };

    /// <summary>The sequence while this handle's life of it lasts; null once it has been reused.</summary>
    internal Sequence? Live => _sequence is not null && _sequence.Generation == _generation ? _sequence : null;
}
