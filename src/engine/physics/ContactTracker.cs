/*
 * Works out once a step which colliders have begun, kept or ceased touching, and calls the
 * listeners on both sides. Update swaps the two dictionaries, and FindPairs tests the colliders on
 * bodies against nearby scenery and each other. Each pair found moves from the old dictionary to
 * the new one, so what stays behind in the old one has ended. It relies on the fixtures having
 * been refreshed after the solver's step.
 */
namespace Furrowfield.Engine.Physics;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Jitter2.LinearMath;

/// <summary>Compares what touches after each step with the step before, and tells the listeners.</summary>
internal sealed class ContactTracker(FixtureIndex fixtures)
{
    // Solids touch across a small gap and part only at a wider one, so that sliding along a wall is one contact.
    private const float TouchingGap = 0.03f;
    /// <summary>
    /// A pair 0.1 apart goes on touching if it touched a step ago, but does not begin to.
    /// </summary>
    private const float PartingGap = 0.2f;

    /// <summary>
    /// Changes are collected before any listener is called, because a listener may enable or
    /// disable colliders and so alter the lists that FindPairs walks.
    /// </summary>
    private readonly List<(Pair Pair, Change Change)> news = [];
    private readonly List<Component> audience = [];
    /// <summary>
    /// Keyed by the two ids, smaller first, so a pair is recognised whichever side was tested
    /// first.
    /// </summary>
    private Dictionary<(int, int), Pair> touching = [];
    private Dictionary<(int, int), Pair> before = [];

    private enum Change { Began, Lasts, Ended }

    public void Update()
    {
        (before, touching) = (touching, before);
        touching.Clear();
        news.Clear();
        FindPairs();

        // Exits come first, so that stepping from one zone straight into the next leaves a listener in the new one.
        foreach (var pair in before.Values)
            Tell(pair, Change.Ended);
        foreach (var (pair, change) in news)
            Tell(pair, change);
    }

    private void FindPairs()
    {
        var carried = fixtures.Carried;
        for (var i = 0; i < carried.Count; i++)
        {
            var fixture = carried[i];
            var box = fixture.WorldBoundingBox;
            // Widened by the larger gap, or a pair drifting apart would be dropped before its
            // parting gap was reached.
            var reach = new JBoundingBox(box.Min - new JVector(PartingGap), box.Max + new JVector(PartingGap));
            foreach (var proxy in fixtures.SceneryIn(reach))
                Test(fixture, (Fixture)proxy, reach);
            // Starting after i tests each pair of carried colliders once. Two pieces of scenery
            // are not compared at all.
            for (var j = i + 1; j < carried.Count; j++)
                Test(fixture, carried[j], reach);
        }
    }

    private void Test(Fixture a, Fixture b, in JBoundingBox reach)
    {
        if (a.Body == b.Body || JBoundingBox.Disjoint(reach, b.WorldBoundingBox))
            return;
        var pair = new Pair(a, b);
        var key = (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));
        // Triggers need a real overlap, with no gap. The old dictionary must be asked here, before
        // Remove below takes the pair out of it.
        if (!a.IsWithin(pair.HasTrigger ? 0 : before.ContainsKey(key) ? PartingGap : TouchingGap, b))
            return;
        touching[key] = pair;
        news.Add((pair, before.Remove(key) ? Change.Lasts : Change.Began));
    }

    private void Tell(Pair pair, Change change)
    {
        // A collider disabled since the step, even by an earlier listener in this round, silences
        // the pair. Enabled again it has a new id, so its contacts begin afresh.
        if (!pair.A.IsLive || !pair.B.IsLive)
            return;
        TellSide(pair.A, pair.B.Collider, pair.HasTrigger, change);
        TellSide(pair.B, pair.A.Collider, pair.HasTrigger, change);
    }

    private void TellSide(Fixture side, Collider other, bool byTrigger, Change change)
    {
        audience.Clear();
        Gather(side.Collider.Node);
        // A collider on the body's own object has been gathered already, and would otherwise be
        // told twice.
        if (side.Collider.ReportsToBody && side.Body is { } body && body.Node != side.Collider.Node)
            Gather(body.Node);

        foreach (var listener in audience)
        {
            try
            {
                // Checked at the moment of the call, since a listener before this one may have
                // stopped it.
                if (listener.IsRunning)
                    Call(listener, other, byTrigger, change);
            }
            catch (Exception exception)
            {
                Log.Failure(listener, exception);
            }
        }
    }

    private void Gather(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ITriggerListener or ICollisionListener)
                audience.Add(node.Components[i]);
        }
    }

    private static void Call(Component listener, Collider other, bool byTrigger, Change change)
    {
        // Combinations without a case call nothing: solids that go on touching, or a component
        // that listens only for the other kind of contact.
        switch (listener, byTrigger, change)
        {
            case (ITriggerListener trigger, true, Change.Began): trigger.OnTriggerEnter(other); break;
            case (ITriggerListener trigger, true, Change.Lasts): trigger.OnTriggerStay(other); break;
            case (ITriggerListener trigger, true, Change.Ended): trigger.OnTriggerExit(other); break;
            case (ICollisionListener solid, false, Change.Began): solid.OnCollisionBegin(other); break;
            case (ICollisionListener solid, false, Change.Ended): solid.OnCollisionEnd(other); break;
        }
    }

    private readonly record struct Pair(Fixture A, Fixture B)
    {
        public bool HasTrigger => A.Collider.IsTrigger || B.Collider.IsTrigger;
    }
}
