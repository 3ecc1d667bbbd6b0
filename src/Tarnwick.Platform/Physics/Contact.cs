namespace Tarnwick.Platform.Physics;

/// <summary>One touching pair; A is the collider registered first, and Key orders pairs by (A, B) registration.</summary>
internal struct Contact
{
    public Collider2D A;
    public Collider2D B;
    public long Key;
    public ContactState State;

    /// <summary>Set when A or B is switched off while this entry's report is being delivered: Exit follows it.</summary>
    public bool ExitAfter;

    public static long MakeKey(int seqA, int seqB) => ((long)seqA << 32) | (uint)seqB;
}
