namespace Tarnwick.Platform.Physics;

/// <summary>One touching pair by world slot; A is the earlier slot, so slot order is registration order.</summary>
internal struct Contact
{
    public int A;
    public int B;
    public ContactState State;

    /// <summary>Set when A or B is switched off while this entry's report is being delivered: Exit follows it.</summary>
    public bool ExitAfter;

    public readonly long Key => ((long)A << 32) | (uint)B;
}
