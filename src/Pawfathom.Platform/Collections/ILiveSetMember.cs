namespace Pawfathom.Platform.Collections;

/// <summary>Something held by a <see cref="LiveSet{T}"/>: it keeps its own place there, -1 when out.</summary>
internal interface ILiveSetMember
{
    int LiveSlot { get; set; }
}
