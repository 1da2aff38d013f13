/*
 * Keeps a list of named method calls with due times and invokes them by reflection once game time
 * reaches them. Schedule resolves the method and adds an entry; Update collects the due entries,
 * sorts them, then either advances a repeating entry or retires a single one before invoking it.
 * Cancelling only marks entries, and Compact, which ends each Update, removes them.
 */
using System.Reflection;

namespace Plumvale.Engine;

/// <summary>Delayed calls of a behaviour's method by name, on game time.</summary>
public sealed class Scheduler
{
    private sealed class Pending
    {
        public required Behaviour Owner;
        public required string Method;
        public required MethodInfo? Target;
        public float Due;
        /// <summary>
        /// Negative means a single call; zero or more repeats.
        /// </summary>
        public float Repeat;
        public long Order;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Pending> _pending = new();
    /// <summary>
    /// Kept apart from the pending list so invoked methods can schedule more calls during the loop;
    /// those wait for a later Update, even with zero delay.
    /// </summary>
    private readonly List<Pending> _due = new();
    private long _order;
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    internal Scheduler(World world) => _world = world;

    public int Count => _pending.Count;

    internal void Schedule(Behaviour owner, string method, float delay, float repeat)
    {
        var target = Resolve(owner.GetType(), method);
        // The entry is still added without a target: it counts as pending, and Update skips the
        // invocation.
        if (target == null) _world.Log.Error($"{owner}: no method named {method} to call later");
        _pending.Add(new Pending
        {
            Owner = owner, Method = method, Target = target,
            Due = _world.Clock.Time + Math.Max(0, delay), Repeat = repeat, Order = _order++,
        });
    }

    /// <summary>
    /// Finds a parameterless instance method and caches the answer, failed lookups included. The
    /// cache is static, shared by all schedulers, hence the lock.
    /// </summary>
    internal static MethodInfo? Resolve(Type type, string method)
    {
        lock (MethodCache)
        {
            if (!MethodCache.TryGetValue((type, method), out var m))
            {
                m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                MethodCache[(type, method)] = m;
            }
            return m;
        }
    }

    internal void Cancel(Behaviour owner, string method)
    {
        foreach (var p in _pending) if (p.Owner == owner && p.Method == method) p.Cancelled = true;
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var p in _pending) if (p.Owner == owner) p.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string method)
    {
        foreach (var p in _pending) if (!p.Cancelled && p.Owner == owner && p.Method == method) return true;
        return false;
    }

    /// <summary>Runs every call that is due, earliest first, equal times in scheduling order.</summary>
    internal void Update()
    {
        var now = _world.Clock.Time;
        _due.Clear();
        foreach (var p in _pending)
            if (!p.Cancelled && p.Due <= now + 1e-5f) _due.Add(p);
        if (_due.Count == 0) { Compact(); return; }
        // List.Sort is not stable, so Order is needed to keep equal due times in scheduling order.
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var p in _due)
        {
            // A call made earlier in this loop may have cancelled this one.
            if (p.Cancelled) continue;
            if (p.Owner.IsDestroyed || p.Owner.Object == null || p.Owner.Object.IsDestroyed) { p.Cancelled = true; continue; }
            if (p.Repeat >= 0)
            {
                // Counts from the old due time, not from now, so late frames cause no drift. With
                // Due 1.0, Repeat 0.5 and now 2.2, it runs once, moves to 1.5 and runs again next
                // Update. The minimum step keeps a zero repeat moving forward.
                p.Due += Math.Max(p.Repeat, 1e-4f);
                p.Order = _order++;
            }
            else p.Cancelled = true;
            if (p.Target == null) continue;
            // Reflection wraps what the method throws, so the inner exception is the one reported.
            try { p.Target.Invoke(p.Owner, null); }
            catch (TargetInvocationException e) { _world.ReportFailure(p.Owner, p.Method, e.InnerException ?? e); }
        }
        Compact();
    }

    internal void DropAll(Behaviour owner) => CancelAll(owner);

    private void Compact() => _pending.RemoveAll(static p => p.Cancelled);
}
