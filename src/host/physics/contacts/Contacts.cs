using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Fairlead.Host;

/// <summary>Keeps the pairs of colliders that are close from step to step, and tells the listeners what became of them.</summary>
internal static class Contacts
{
    private static readonly Dictionary<(int, int, bool), ContactPair> PairsByKey = [];
    private static readonly List<ContactPair> Pairs = [];

    /// <summary>Trigger pairs in which nothing moves, kept as they were until one of the two colliders moves or changes.</summary>
    private static readonly List<ContactPair> RestingPairs = [];
    private static readonly Stack<ContactPair> Spares = new();
    private static readonly List<(ColliderProxy A, ColliderProxy B)> Newcomers = [];
    private static readonly Contact Described = new();
    private static bool _isAnyWaking;

    /// <summary>
    /// The tree hands out its overlaps in an order that differs from one process to the next, and the solver's answer depends on the
    /// order in which it meets contacts. So pairs are examined in the order in which they were opened, and pairs opened in the same step
    /// are opened in the order of their colliders' ids: a run then repeats bit for bit.
    /// </summary>
    public static void Find(float seconds)
    {
        WakeRestingPairs();
        foreach (var pair in Pairs)
        {
            pair.BeginStep();
        }

        ColliderTree.VisitPairs(seconds, Note);

        OpenNewcomers();
        foreach (var pair in Pairs)
        {
            NoteIfStill(pair);
            if (pair.IsNear)
            {
                pair.IsResting = ContactFinder.Examine(pair, seconds) && MayRest(pair);
                Pinches.Consider(pair);
            }
        }

        Pinches.AddStruts();
    }

    public static void CollectImpulses()
    {
        foreach (var pair in Pairs)
        {
            pair.CollectImpulse();
        }

        Pinches.CollectImpulses();
    }

    public static void Forget(ColliderProxy collider)
    {
        Forget(collider, Pairs);
        Forget(collider, RestingPairs);
    }

    private static void Forget(ColliderProxy collider, List<ContactPair> pairs)
    {
        foreach (var pair in pairs)
        {
            if (pair.A == collider || pair.B == collider)
            {
                pair.Forget();
                Wake(pair);
            }
        }
    }

    /// <summary>A resting body has moved: its pairs are looked at again from the next step.</summary>
    public static void NoteWaking() => _isAnyWaking = true;

    /// <summary>Which layers meet has changed, which may part or join what rests.</summary>
    public static void WakeAll()
    {
        foreach (var pair in RestingPairs)
        {
            Wake(pair);
        }

        Simulation.WakeAll();
    }

    /// <summary>Ends come first, so that a hull that slides from one pontoon to the next is last heard of as touching.</summary>
    public static void Report()
    {
        Pinches.RemoveStruts();
        foreach (var pair in Pairs)
        {
            if (pair.WasTouching && !pair.IsTouching && !IsSwitchedOffTrigger(pair.A) && !IsSwitchedOffTrigger(pair.B))
            {
                Report(pair, ContactPhase.End);
            }
        }

        foreach (var pair in Pairs)
        {
            if (pair.IsTouching && !(pair.IsTrigger && pair.WasTouching))
            {
                Report(pair, pair.WasTouching ? ContactPhase.Stay : ContactPhase.Begin);
            }
        }

        Pairs.RemoveAll(CloseIfPartedOrRest);
    }

    private static void Note(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        var (a, b) = ((ColliderProxy)first, (ColliderProxy)second);
        if (!MayMeet(a, b))
        {
            return;
        }

        if (a.Triangles is not null || (b.Triangles is null && a.Id > b.Id))
        {
            (a, b) = (b, a);
        }

        if (PairsByKey.TryGetValue(KeyOf(a, b), out var pair))
        {
            pair.IsNear = true;
        }
        else
        {
            Newcomers.Add((a, b));
        }
    }

    /// <summary>
    /// Nothing can change for a trigger pair of which neither side can move, which is most pairs in a harbour: a bollard's trigger
    /// and the pontoon that it stands on. Pairs of colliders without bodies are left to the tree, which lets them go in time.
    /// </summary>
    private static bool MayRest(ContactPair pair) =>
        pair.IsTrigger && pair.A.IsStill && pair.B.IsStill && (pair.A.Motion is not null || pair.B.Motion is not null);

    private static void Wake(ContactPair pair)
    {
        pair.IsResting = false;
        _isAnyWaking = true;
    }

    /// <summary>
    /// The tree lets go of pairs in which neither collider takes part in the steps, so for a pair woken while both sides still stand,
    /// whether they are near is told here, as the tree would.
    /// </summary>
    private static void NoteIfStill(ContactPair pair)
    {
        if (!pair.IsNear && pair.A.IsStill && pair.B.IsStill && (pair.A.Motion is not null || pair.B.Motion is not null))
        {
            pair.IsNear = MayMeet(pair.A, pair.B) && !JBoundingBox.Disjoint(pair.A.WorldBoundingBox, pair.B.WorldBoundingBox);
        }
    }

    /// <summary>Takes back the pairs that a moving or changed collider has woken, in the order in which they came to rest.</summary>
    private static void WakeRestingPairs()
    {
        if (!_isAnyWaking)
        {
            return;
        }

        _isAnyWaking = false;
        var kept = 0;
        for (var i = 0; i < RestingPairs.Count; i++)
        {
            var pair = RestingPairs[i];
            if (pair.IsResting && pair.A.IsStill && pair.B.IsStill)
            {
                RestingPairs[kept++] = pair;
            }
            else
            {
                pair.IsResting = false;
                Pairs.Add(pair);
            }
        }

        RestingPairs.RemoveRange(kept, RestingPairs.Count - kept);
    }

    private static void OpenNewcomers()
    {
        if (Newcomers.Count == 0)
        {
            return;
        }

        Newcomers.Sort(ByIds);
        foreach (var (a, b) in Newcomers)
        {
            var pair = Spares.TryPop(out var spare) ? spare : new ContactPair();
            pair.Open(a, b);
            pair.IsNear = true;
            PairsByKey[KeyOf(a, b)] = pair;
            Pairs.Add(pair);
        }

        Newcomers.Clear();
    }

    private static (int, int, bool) KeyOf(ColliderProxy a, ColliderProxy b) => (a.Id, b.Id, a.IsTrigger || b.IsTrigger);

    private static int ByIds((ColliderProxy A, ColliderProxy B) x, (ColliderProxy A, ColliderProxy B) y) =>
        x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id);

    private static bool MayMeet(ColliderProxy a, ColliderProxy b) =>
        Physics.LayersCollide(a.Owner.Layer, b.Owner.Layer)
        && (a.Triangles is null || b.Triangles is null)
        && (a.IsTrigger || b.IsTrigger || ((a.IsDynamic || b.IsDynamic) && !AreJoined(a.Motion, b.Motion)));

    private static bool AreJoined(BodyMotion? a, BodyMotion? b)
    {
        if (a is null || b is null)
        {
            return false;
        }

        foreach (var joint in a.Joints)
        {
            if (!joint.CollidesWithConnected && b.Joints.Contains(joint))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSwitchedOffTrigger(ColliderProxy collider) => collider.IsTrigger && !collider.Collider.IsLive;

    private static bool CloseIfPartedOrRest(ContactPair pair)
    {
        if (pair.IsResting)
        {
            RestingPairs.Add(pair);
            return true;
        }

        if (pair.IsNear)
        {
            return false;
        }

        if (pair.WasTouching)
        {
            pair.Forget();
        }

        PairsByKey.Remove((pair.A.Id, pair.B.Id, pair.IsTrigger));
        Spares.Push(pair);
        return true;
    }

    private static void Report(ContactPair pair, ContactPhase phase)
    {
        Report(pair, phase, pair.A);
        Report(pair, phase, pair.B);
    }

    private static void Report(ContactPair pair, ContactPhase phase, ColliderProxy side)
    {
        Tell(side.Owner, pair, phase, side);
        if (!side.Collider.IsDestroyed && side.Collider.Body is { } body && body.SceneObject != side.Owner)
        {
            Tell(body.SceneObject, pair, phase, side);
        }
    }

    private static void Tell(SceneObject receiver, ContactPair pair, ContactPhase phase, ColliderProxy side)
    {
        foreach (var component in receiver.Components)
        {
            // Any listener may have destroyed or deactivated what the next one would be told about.
            if (!receiver.IsActiveInWorld || pair.A.Collider.IsDestroyed || pair.B.Collider.IsDestroyed)
            {
                return;
            }

            try
            {
                Tell(component, pair, phase, side == pair.A);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Tell(Component component, ContactPair pair, ContactPhase phase, bool isA)
    {
        if (pair.IsTrigger && component is ITriggerListener watcher)
        {
            var other = isA ? pair.B.Collider : pair.A.Collider;
            switch (phase)
            {
                case ContactPhase.Begin: watcher.OnTriggerEntered(other); break;
                case ContactPhase.End: watcher.OnTriggerLeft(other); break;
            }
        }
        else if (!pair.IsTrigger && component is IContactListener listener)
        {
            Described.Describe(pair, isA);
            switch (phase)
            {
                case ContactPhase.Begin: listener.OnContactBegin(Described); break;
                case ContactPhase.Stay: listener.OnContactStay(Described); break;
                case ContactPhase.End: listener.OnContactEnd(Described); break;
            }
        }
    }
}
