namespace Pawfathom.Platform.Timing;

/// <summary>Anything a sequence can wait on; checked once per frame after the frame updates.</summary>
public interface IWaitCondition
{
    bool IsComplete { get; }
}
