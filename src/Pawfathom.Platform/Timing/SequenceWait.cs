/*
 * Selects the runner's resume test for a sequence; None and Nested never pass one.
 */
namespace Pawfathom.Platform.Timing;

internal enum SequenceWait
{
    None,
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Nested,
}
