namespace Pawfathom.Platform.Physics;

/// <summary>Two colliders found touching, with the lives (contact ids) they were found in.</summary>
internal readonly struct ContactPair
{
    public ContactPair(Collider2D a, Collider2D b)
    {
        A = a;
        B = b;
        IdA = a.ContactId;
        IdB = b.ContactId;
    }

    public Collider2D A { get; }

    public Collider2D B { get; }

    public int IdA { get; }

    public int IdB { get; }

    public long Key => MakeKey(IdA, IdB);

    /// <summary>Both colliders are still live in the life the pair was found in.</summary>
    public bool StillLive => A.IsLive && B.IsLive && A.ContactId == IdA && B.ContactId == IdB;

    public static long MakeKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
