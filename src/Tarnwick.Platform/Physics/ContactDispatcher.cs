using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// Owns the touching pairs (last step's and this step's, as bit rows; see <see cref="PairRows"/>) and
/// delivers their reports in pair order: Enter, Stay and Exit, and the Exits of colliders switched off,
/// even while other reports are being delivered. A receiver that throws is logged and delivery goes on
/// with the next receiver.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly Physics2D physics;
    private readonly Broadphase broadphase;

    // Touching pairs after the last step, and this step's; during the reports the pair (a, b) enters if
    // only found has it, stays if both do and exits if only contacts does. A pair switched off mid-step
    // leaves both.
    private PairRows contacts = new(), found = new(), remapped = new();

    // The row being delivered: its reports' partners in order, and per word those that are more than a stay a alone hears.
    private int[] rowPartners = [];
    private ulong[] rowOthers = [];

    // The step's slot count and stay receivers, from the broadphase's snapshot.
    private int stepSlots;
    private Component[]?[] stayReceivers = [];
    private ulong[] hasStay = [];

    // While reports are delivered: the pair at the cursor ((a << 32) | b) is being (or was last) delivered.
    private bool dispatching;
    private long cursor;

    // Where delivery stands inside the cursor's pair (side 0 is a's receivers, 1 is b's), to resume after a throw.
    private int side, index;
    private bool resuming;
    private Component? calling;
    private ContactState callingKind;

    // Set when a side of the cursor's pair is switched off during its delivery: Exit follows it.
    private bool exitAfter;

    // Counts destroyed colliders, so delivery re-checks for destroyed objects only after one was.
    private int destroyEpoch;

    // Counts pairs taken out mid-step, so delivery re-reads a row word only after one was.
    private int removedEpoch;

    // The destroy count when the reports began: while it holds, every pair still found has both sides in the world.
    private int quietEpoch;

    internal ContactDispatcher(Physics2D physics, Broadphase broadphase)
    {
        this.physics = physics;
        this.broadphase = broadphase;
    }

    public bool Dispatching => dispatching;

    // The slots as they stand: a report may bring colliders in or take them out, which can replace the arrays.
    private Collider2D?[] World => physics.World;
    private bool[] InWorld => physics.InWorld;

    /// <summary>Touching pairs after the last step, less those ended since, among slots still in the world.</summary>
    public int Count(bool[] inWorld) => (dispatching ? found : contacts).Count(inWorld);

    /// <summary>Moves last step's pairs to the slots' new numbers (-1: gone), using all-zero scratch bits.</summary>
    public void Remap(int[] remap, int slots, ulong[] scratch)
    {
        remapped.RemapFrom(contacts, remap, slots, scratch);
        (contacts, remapped) = (remapped, contacts);
    }

    /// <summary>Empties this step's rows for the broadphase to fill.</summary>
    public PairRows BeginStep(int slots)
    {
        found.Reset(slots);
        contacts.Grow(slots);
        return found;
    }

    /// <summary>A collider left slot <paramref name="slot"/>: a destroyed one's pairs are skipped from now on and dropped at the next step, others get Exit now.</summary>
    public void Left(int slot, bool destroying)
    {
        if (destroying) destroyEpoch++;
        else EndContacts(slot);
    }

    /// <summary>Ends every touching pair of a slot, in pair order: (a, slot) for earlier a, then (slot, b) for later b.</summary>
    private void EndContacts(int slot)
    {
        var rows = dispatching ? found : contacts;
        if (slot >= rows.Rows) return; // came in after those pairs were found
        for (var a = 0; a < slot; a++)
            if (rows.Has(a, slot)) EndContact(a, slot);
        for (var w = rows.FirstWord(slot); w < rows.EndWord(slot); w++)
        {
            var bits = rows.Word(slot, w);
            while (bits != 0)
            {
                var b = (w << 6) + BitOperations.TrailingZeroCount(bits);
                EndContact(slot, b);
                // Read again: the Exit's receivers may have ended other pairs.
                bits = rows.Word(slot, w) & Above(b);
            }
        }
    }

    /// <summary>Takes a touching pair out, with its Exit now, after its own delivery, or (not yet entered) none.</summary>
    private void EndContact(int a, int b)
    {
        if (!dispatching)
        {
            contacts.Remove(a, b);
            DeliverChecked(ContactState.Exit, a, b);
            return;
        }
        found.Remove(a, b);
        var stayed = contacts.Remove(a, b);
        removedEpoch++;
        var key = PairKey(a, b);
        if (key == cursor) exitAfter = true;
        else if (stayed || key < cursor) DeliverChecked(ContactState.Exit, a, b);
    }

    private static long PairKey(int a, int b) => ((long)a << 32) | (uint)b;

    /// <summary>The bits of a word for the slots after <paramref name="slot"/>.</summary>
    private static ulong Above(int slot) => ~((2UL << slot) - 1);

    private static bool IsGone(Collider2D c) => c.IsDestroyed || c.GameObject.IsDestroyed || c.GameObject.IsBeingDestroyed;

    /// <summary>
    /// Delivers the step's reports in order; this step's pairs, less those ended during the reports, are then
    /// the next step's contacts. The planned reports run without a try block per call; when a receiver
    /// throws, the exception is logged and delivery resumes with the next receiver.
    /// </summary>
    public void Dispatch()
    {
        stepSlots = broadphase.StepSlots;
        stayReceivers = broadphase.StayReceivers;
        hasStay = broadphase.HasStay;
        // The row lists have room for every slot, and ListRow's writes of eight past the last.
        if (rowPartners.Length < stayReceivers.Length + 64)
        {
            rowPartners = new int[stayReceivers.Length + 64];
            rowOthers = new ulong[hasStay.Length];
        }
        Deliver();
        (contacts, found) = (found, contacts);
    }

    private void Deliver()
    {
        dispatching = true;
        cursor = -1;
        quietEpoch = destroyEpoch;
        side = index = 0;
        try
        {
            while (true)
            {
                try
                {
                    RunDispatch();
                    return;
                }
                catch (Exception ex) when (!physics.Engine.Options.ThrowOnComponentError)
                {
                    // Resume with the receiver after the one that threw.
                    physics.Engine.ReportException(ThrowingReceiver(), CallbackName(callingKind), ex);
                    index++;
                    resuming = true;
                }
            }
        }
        finally
        {
            dispatching = resuming = exitAfter = false;
            side = index = 0;
            calling = null;
        }
    }

    // Kept out of the caller's try block, where the JIT would keep every local of the loops in memory.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunDispatch()
    {
        var a = 0;
        var from = 0;
        if (resuming)
        {
            // Finish the cursor's pair from the receiver after the one that threw, then go on after it.
            resuming = false;
            a = (int)(cursor >> 32);
            var b = (int)cursor;
            if (!IsGone(World[a]!) && !IsGone(World[b]!)) DeliverPair(callingKind, a, b, side, index);
            from = b + 1;
        }
        for (; a < stepSlots; a++, from = 0)
            if (!found.IsEmpty(a) || !contacts.IsEmpty(a)) DeliverRow(a, from);
    }

    /// <summary>
    /// The reports of row a's pairs with partners from <paramref name="from"/> on, in partner order. While
    /// no collider has been destroyed this step, every pair found has both sides in the world: the row's
    /// reports are listed first and the bulk of a crowded step, stays only a's side hears (a tower hearing
    /// the enemies in its range), go in a tight run. Once a report changes the world, the rest of the row
    /// is read again word by word.
    /// </summary>
    private void DeliverRow(int a, int from)
    {
        var stayA = stayReceivers[a]!;
        // A stay no receiver on either side listens for needs no call at all.
        var allStays = stayA.Length != 0 ? ~0UL : 0UL;
        exitAfter = false;
        side = 0;
        callingKind = ContactState.Stay;
        if (destroyEpoch == quietEpoch)
        {
            var n = ListRow(a, from, allStays, out var w0);
            var changes = removedEpoch + destroyEpoch;
            for (var k = 0; k < n;)
            {
                var b = rowPartners[k];
                if (((rowOthers[(b >> 6) - w0] >> b) & 1) == 0)
                {
                    k = stayA.Length == 1 ? StaysToOne(stayA[0], a, k, n, w0, changes) : StaysToMany(a, k, n, w0, changes);
                    if (k >= 0) continue;
                    // The stay at ~k changed the world.
                    from = rowPartners[~k] + 1;
                    break;
                }
                DeliverOne(a, b, found.Word(a, b >> 6), contacts.Word(a, b >> 6));
                side = 0;
                callingKind = ContactState.Stay;
                k++;
                if (removedEpoch + destroyEpoch != changes)
                {
                    from = b + 1;
                    break;
                }
                if (k == n) return;
            }
            if (removedEpoch + destroyEpoch == changes) return;
        }
        var w1 = Math.Max(found.EndWord(a), contacts.EndWord(a));
        for (var w = Math.Max(Math.Min(found.FirstWord(a), contacts.FirstWord(a)), from >> 6); w < w1; w++)
            DeliverWord(a, w, w == from >> 6 ? ~0UL << from : ~0UL, allStays);
    }

    /// <summary>
    /// Lists row a's reports from partner <paramref name="from"/> on into <see cref="rowPartners"/>, and in
    /// <see cref="rowOthers"/> (word w at w - w0) those that are more than a stay only a's side hears.
    /// </summary>
    private int ListRow(int a, int from, ulong allStays, out int w0)
    {
        w0 = Math.Max(Math.Min(found.FirstWord(a), contacts.FirstWord(a)), from >> 6);
        var w1 = Math.Max(found.EndWord(a), contacts.EndWord(a));
        var nowRow = found.Window(a, out var nowFirst);
        var beforeRow = contacts.Window(a, out var beforeFirst);
        var n = 0;
        ref var list = ref MemoryMarshal.GetArrayDataReference(rowPartners);
        for (var w = w0; w < w1; w++)
        {
            var now = PairRows.WordOf(nowRow, nowFirst, w);
            var before = PairRows.WordOf(beforeRow, beforeFirst, w);
            var start = w == from >> 6 ? ~0UL << from : ~0UL;
            var both = now & before;
            var others = ((now ^ before) | (both & hasStay[w])) & start;
            rowOthers[w - w0] = others;
            var bits = others | (both & allStays & start);
            var count = BitOperations.PopCount(bits);
            // Eight at a time whatever the count (the list has room past its end): a branch per partner
            // would mispredict at every word's end.
            ref var at = ref Unsafe.Add(ref list, n);
            var slot0 = w << 6;
            do
            {
                at = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 1) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 2) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 3) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 4) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 5) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 6) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 7) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                at = ref Unsafe.Add(ref at, 8);
            }
            while (bits != 0);
            n += count;
        }
        return n;
    }

    /// <summary>
    /// Stays to a's one receiver for the listed partners from k on, up to the first that needs more; returns
    /// where it stopped, or ~k if the stay at k changed the world (that pair finished as DeliverPair would).
    /// </summary>
    private int StaysToOne(Component c, int a, int k, int n, int w0, int changes)
    {
        var rowKey = PairKey(a, 0);
        var partners = rowPartners;
        var others = rowOthers;
        var colliders = World;
        index = 0;
        for (; k < n; k++)
        {
            var b = partners[k];
            if (((others[(b >> 6) - w0] >> b) & 1) != 0) return k;
            if (c.IsDestroyed) continue;
            cursor = rowKey | (uint)b;
            c.OnTriggerStay2D(colliders[b]!);
            if (removedEpoch + destroyEpoch != changes)
            {
                FinishChangedStay(a, b, 1);
                return ~k;
            }
        }
        return k;
    }

    /// <summary><see cref="StaysToOne"/> for a side with several stay receivers.</summary>
    private int StaysToMany(int a, int k, int n, int w0, int changes)
    {
        var stayA = stayReceivers[a]!;
        for (; k < n; k++)
        {
            var b = rowPartners[k];
            if (((rowOthers[(b >> 6) - w0] >> b) & 1) != 0) return k;
            cursor = PairKey(a, b);
            var other = World[b]!;
            for (var r = 0; r < stayA.Length; r++)
            {
                var c = stayA[r];
                if (c.IsDestroyed) continue;
                index = r;
                c.OnTriggerStay2D(other);
                if (removedEpoch + destroyEpoch == changes) continue;
                FinishChangedStay(a, b, r + 1);
                return ~k;
            }
        }
        return k;
    }

    /// <summary>After a stay changed the world: the rest of its pair's delivery from a's receiver <paramref name="next"/>.</summary>
    private void FinishChangedStay(int a, int b, int next)
    {
        if (destroyEpoch != quietEpoch && (IsGone(World[a]!) || IsGone(World[b]!))) exitAfter = false;
        else DeliverPair(ContactState.Stay, a, b, 0, next);
        side = 0;
        callingKind = ContactState.Stay;
    }

    /// <summary>Row a's reports in word w, from the bits in <paramref name="start"/>, one pair at a time.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DeliverWord(int a, int w, ulong start, ulong allStays)
    {
        var listening = hasStay[w];
        var now = found.Word(a, w);
        var before = contacts.Word(a, w);
        var pending = ((now ^ before) | (now & before & (allStays | listening))) & start;
        while (pending != 0)
        {
            var b = (w << 6) + BitOperations.TrailingZeroCount(pending);
            var removed = removedEpoch;
            DeliverOne(a, b, now, before);
            pending &= Above(b);
            if (removedEpoch != removed)
            {
                // Reports ended pairs: read the word again.
                now = found.Word(a, w);
                before = contacts.Word(a, w);
                pending = ((now ^ before) | (now & before & (allStays | listening))) & Above(b);
            }
        }
    }

    /// <summary>The report of pair (a, b) this step, given its word of this step's pairs and of last step's.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DeliverOne(int a, int b, ulong now, ulong before)
    {
        var m = 1UL << b;
        cursor = PairKey(a, b);
        if ((now & m) == 0) DeliverChecked(ContactState.Exit, a, b);
        else if (InWorld[a] && InWorld[b])
        {
            exitAfter = false;
            DeliverPair((before & m) != 0 ? ContactState.Stay : ContactState.Enter, a, b, 0, 0);
        }
    }

    /// <summary>An Enter or Stay to a's receivers, then b's, from receiver <paramref name="i0"/> of side <paramref name="s0"/>.</summary>
    private void DeliverPair(ContactState kind, int a, int b, int s0, int i0)
    {
        var ca = World[a]!;
        var cb = World[b]!;
        // Both sides are in the world, so neither object is on its way out unless a collider was
        // destroyed since: that is checked only then.
        var epoch = destroyEpoch;
        for (var s = s0; s < 2; s++)
        {
            var self = s == 0 ? ca : cb;
            var other = s == 0 ? cb : ca;
            var list = kind == ContactState.Stay ? stayReceivers[s == 0 ? a : b]! : self.ReceiversOf(kind);
            for (var k = s == s0 ? i0 : 0; k < list.Length; k++)
            {
                var c = list[k];
                if (c.IsDestroyed) continue;
                side = s;
                index = k;
                callingKind = kind;
                // Stay lists are fixed for the step, so side and index name the receiver; Enter's is fetched live.
                if (kind == ContactState.Stay) c.OnTriggerStay2D(other);
                else
                {
                    calling = c;
                    c.OnTriggerEnter2D(other);
                }
                if (destroyEpoch != epoch)
                {
                    if (IsGone(ca) || IsGone(cb))
                    {
                        exitAfter = false;
                        return;
                    }
                    epoch = destroyEpoch;
                }
            }
        }
        if (exitAfter) ExitAfterDelivery(a, b);
    }

    private void ExitAfterDelivery(int a, int b)
    {
        exitAfter = false;
        DeliverChecked(ContactState.Exit, a, b);
    }

    /// <summary>The receiver whose call threw during the reports.</summary>
    private Component ThrowingReceiver()
    {
        if (callingKind != ContactState.Stay) return calling!;
        var slot = side == 0 ? (int)(cursor >> 32) : (int)cursor;
        return stayReceivers[slot]![index];
    }

    /// <summary>A report to both sides unless either object is being destroyed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // rare, with a try block: kept out of the delivery loop
    private void DeliverChecked(ContactState kind, int a, int b)
    {
        var ca = World[a]!;
        var cb = World[b]!;
        if (IsGone(ca) || IsGone(cb)) return;
        if (!DeliverTo(kind, ca.ReceiversOf(kind), ca, cb, destroyEpoch)) return;
        if (IsGone(ca) || IsGone(cb)) return;
        DeliverTo(kind, cb.ReceiversOf(kind), cb, ca, destroyEpoch);
    }

    /// <summary>Calls one side's receivers; stops, returning false, once either side's object is being destroyed.</summary>
    private bool DeliverTo(ContactState kind, Component[] list, Collider2D self, Collider2D other, int epoch)
    {
        for (var i = 0; i < list.Length; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case ContactState.Enter: c.OnTriggerEnter2D(other); break;
                    case ContactState.Stay: c.OnTriggerStay2D(other); break;
                    default: c.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) when (!physics.Engine.Options.ThrowOnComponentError)
            {
                physics.Engine.ReportException(c, CallbackName(kind), ex);
            }
            if (destroyEpoch != epoch)
            {
                if (IsGone(self) || IsGone(other)) return false;
                epoch = destroyEpoch;
            }
        }
        return true;
    }

    private static string CallbackName(ContactState kind) => kind switch
    {
        ContactState.Enter => nameof(Component.OnTriggerEnter2D),
        ContactState.Stay => nameof(Component.OnTriggerStay2D),
        _ => nameof(Component.OnTriggerExit2D),
    };
}
