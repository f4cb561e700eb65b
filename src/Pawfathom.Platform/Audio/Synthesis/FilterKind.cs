/*
 * Filter responses; recipes select one by its member name, ignoring case.
 */
namespace Pawfathom.Platform.Audio.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
