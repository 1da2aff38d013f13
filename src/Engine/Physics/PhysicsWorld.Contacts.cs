namespace Plumvale.Engine;

/// <summary>One overlapping pair of colliders, of one kind (trigger or collision).</summary>
internal sealed class ContactRecord
{
    public readonly ColliderState A, B;
    public readonly long Key;
    public readonly bool Trigger;
    public readonly int FlipsA, FlipsB;
    public int Seen;
    public bool IsNew = true;
    public bool BeginDelivered;
    public bool Ended;

    public ContactRecord(ColliderState a, ColliderState b, long key, bool trigger)
    {
        A = a;
        B = b;
        Key = key;
        Trigger = trigger;
        FlipsA = a.Owner.TriggerFlips;
        FlipsB = b.Owner.TriggerFlips;
    }

    /// <summary>Whether a trigger flag of the pair flipped since the contact began (even if the kind stayed).</summary>
    public bool Flipped => FlipsA != A.Owner.TriggerFlips || FlipsB != B.Owner.TriggerFlips;
}

internal enum ContactPhase : byte { Begin, Stay, End }

internal readonly record struct ContactEvent(ContactRecord Record, ContactPhase Phase, SceneObject? BodyA, SceneObject? BodyB);

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, ContactRecord> _contactMap = new();
    private readonly List<ContactRecord> _live = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<Behaviour> _receivers = new();
    private bool _dispatching;

    /// <summary>Contacts (trigger and collision) that are going on now.</summary>
    public int ContactCount => _contactMap.Count;

    /// <summary>Whether two colliders have a contact now.</summary>
    public bool IsTouching(Collider2D a, Collider2D b)
    {
        if (a.State is not { } sa || b.State is not { } sb) return false;
        return _contactMap.TryGetValue(KeyOf(sa, sb), out var r) && !r.Ended;
    }

    /// <summary>The colliders that a collider has a contact with now.</summary>
    public int GetContacts(Collider2D collider, List<Collider2D> results)
    {
        results.Clear();
        if (collider.State is not { } s) return 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var r = _live[i];
            if (r.Ended) continue;
            if (r.A == s) results.Add(r.B.Owner);
            else if (r.B == s) results.Add(r.A.Owner);
        }
        return results.Count;
    }

    private static long KeyOf(ColliderState a, ColliderState b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Records that a pair overlaps in this step.</summary>
    private void Mark(ColliderState a, ColliderState b, bool trigger)
    {
        var key = KeyOf(a, b);
        if (_contactMap.TryGetValue(key, out var r))
        {
            if (r.Trigger == trigger && !r.Flipped) { r.Seen = _stepIndex; return; }
            // A trigger flag flipped: the old contact ends in this step and a new one begins, also when the
            // pair stays a trigger contact (a held item let go over a trigger is seen by it anew).
            _contactMap.Remove(key);
        }
        var (lo, hi) = a.Id < b.Id ? (a, b) : (b, a);
        r = new ContactRecord(lo, hi, key, trigger) { Seen = _stepIndex };
        _contactMap[key] = r;
        _live.Add(r);
    }

    /// <summary>Turns this step's marks into begin, stay and end events, in the order the contacts began.</summary>
    private void UpdateContacts()
    {
        var w = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var r = _live[i];
            if (r.Ended) continue;
            if (r.Seen != _stepIndex)
            {
                EndRecord(r);
                continue;
            }
            _live[w++] = r;
            if (r.IsNew)
            {
                r.IsNew = false;
                Queue(r, ContactPhase.Begin);
            }
            else Queue(r, ContactPhase.Stay);
        }
        _live.RemoveRange(w, _live.Count - w);
    }

    /// <summary>Ends every contact of a collider now (disabled, deactivated, destroyed, body removed).</summary>
    private void EndContactsOf(ColliderState cs)
    {
        for (var i = 0; i < _live.Count; i++)
        {
            var r = _live[i];
            if (!r.Ended && (r.A == cs || r.B == cs)) EndRecord(r);
        }
    }

    private void EndRecord(ContactRecord r)
    {
        r.Ended = true;
        if (_contactMap.TryGetValue(r.Key, out var cur) && cur == r) _contactMap.Remove(r.Key);
        // A contact whose begin never reached anyone ends silently.
        if (r.BeginDelivered) Queue(r, ContactPhase.End);
    }

    private void Queue(ContactRecord r, ContactPhase phase) =>
        _events.Add(new ContactEvent(r, phase, r.A.Attached?.Object, r.B.Attached?.Object));

    /// <summary>Delivers the queued events. Events raised by the callbacks join the queue and run in this pass.</summary>
    private void Flush()
    {
        if (_dispatching || _events.Count == 0) return;
        _dispatching = true;
        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                var r = e.Record;
                if (e.Phase != ContactPhase.End)
                {
                    if (r.Ended) continue;
                    if (e.Phase == ContactPhase.Begin) r.BeginDelivered = true;
                }
                DeliverSide(r.A.Owner, e.BodyA, r.B.Owner, r.Trigger, e.Phase);
                DeliverSide(r.B.Owner, e.BodyB, r.A.Owner, r.Trigger, e.Phase);
            }
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
        }
    }

    private void DeliverSide(Collider2D self, SceneObject? bodyObject, Collider2D other, bool trigger, ContactPhase phase)
    {
        _receivers.Clear();
        var own = self.Object;
        CollectReceivers(own, _receivers);
        if (bodyObject != null && bodyObject != own) CollectReceivers(bodyObject, _receivers);
        for (var i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            if (b.IsDestroyed) continue;
            try
            {
                switch (phase)
                {
                    case ContactPhase.Begin:
                        if (trigger) b.OnTriggerBegin(other); else b.OnCollisionBegin(other);
                        break;
                    case ContactPhase.Stay:
                        if (trigger) b.OnTriggerStay(other); else b.OnCollisionStay(other);
                        break;
                    default:
                        if (trigger) b.OnTriggerEnd(other); else b.OnCollisionEnd(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                _world.ReportFailure(b, CallbackName(phase, trigger), ex);
            }
        }
        _receivers.Clear();
    }

    private static string CallbackName(ContactPhase phase, bool trigger) => (phase, trigger) switch
    {
        (ContactPhase.Begin, true) => nameof(Behaviour.OnTriggerBegin),
        (ContactPhase.Stay, true) => nameof(Behaviour.OnTriggerStay),
        (ContactPhase.End, true) => nameof(Behaviour.OnTriggerEnd),
        (ContactPhase.Begin, false) => nameof(Behaviour.OnCollisionBegin),
        (ContactPhase.Stay, false) => nameof(Behaviour.OnCollisionStay),
        _ => nameof(Behaviour.OnCollisionEnd),
    };

    /// <summary>The behaviours of an object that hear its physics callbacks: all of them but the colliders.</summary>
    private static void CollectReceivers(SceneObject o, List<Behaviour> into)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b is not Collider2D && !b.IsDestroyed) into.Add(b);
    }
}
