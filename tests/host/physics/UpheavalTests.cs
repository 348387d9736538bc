/*
 * Shakes a heap of bodies with random changes for 4000 frames and passes if no error is logged.
 * Each frame Refill replaces destroyed bodies, Meddle makes one change, and the frame runs. During
 * that frame each Tripwire calls Meddle again when a contact begins, so changes also strike in the
 * middle of the engine's own work. One seeded random source drives all choices.
 */
namespace Fairlead.Tests;

public sealed class UpheavalTests
{
    [Fact]
    public void Anything_may_change_at_any_time_in_a_heap_of_joined_bodies() => Isolated.Run(() =>
    {
        Yard.Fixed(new TerrainShape(new float[41, 41], 2f), new Vector3(-40f, 0f, -40f));
        var meddler = new Meddler();
        for (var frame = 0; frame < 4000; frame++)
        {
            meddler.Refill();
            meddler.Meddle();
            Frames.Step();
        }

        Assert.DoesNotContain(Isolated.Logged.Entries, entry => entry.Level == LogLevel.Error);
    });

    private sealed class Meddler
    {
        private static readonly Shape[] Forms =
            [BoxShape.Unit, new SphereShape(0.5f), new CapsuleShape(0.3f, 2f), new BoxShape(Vector3.Zero)];

        /// <summary>
        /// The fixed seed gives the same sequence of numbers on each run, so a failure can be
        /// repeated.
        /// </summary>
        private readonly Random _random = new(1);
        private readonly List<Body> _bodies = [];

        public void Refill()
        {
            _bodies.RemoveAll(body => body.IsDestroyed);
            while (_bodies.Count < 20)
            {
                // Spot has only 18 places for 20 bodies, so the first heap starts with overlaps,
                // and the masses differ up to 80,000 times.
                _bodies.Add(Yard.Loose(Pick(Forms), Spot(), Pick([0.1f, 2f, 8000f]), falls: true));
                _bodies[^1].SceneObject.Add(new Tripwire { Meddler = this });
            }
        }

        public void Meddle()
        {
            var (body, other) = (Pick(_bodies), Pick(_bodies));
            // Destroyed bodies stay in the list until the next Refill, so a call from a contact
            // may pick one.
            if (body.IsDestroyed || other.IsDestroyed)
            {
                return;
            }

            var (owner, collider) = (body.SceneObject, body.SceneObject.Require<Collider>());
            // Picks one action and runs it; the random values inside an action are drawn only
            // then. Switches favour the ordinary state three to one, which keeps the heap
            // colliding. Both picks may be the same body, and a parent at or below the owner is
            // replaced by null to avoid a cycle.
            Pick<Action>(
            [
                owner.DestroyNow,
                () => owner.Active = _random.Next(4) > 0,
                () => body.Enabled = _random.Next(4) > 0,
                () => collider.Enabled = _random.Next(4) > 0,
                () => collider.IsTrigger = _random.Next(4) == 0,
                () => body.IsKinematic = _random.Next(4) == 0,
                () => body.Frozen = (Freedom)_random.Next(64),
                () => owner.Position = Spot(),
                () => owner.LocalScale = new Vector3(1f, Pick([0.5f, 1f, -1f]), 1f),
                () => owner.SetParent(other.SceneObject.IsAtOrBelow(owner) ? null : other.SceneObject),
                () => owner.Add(Pick<Joint>([new BallJoint(), new HingeJoint(), new FixedJoint(), new SpringJoint()]))
                    .ConnectedBody = other,
                () => Physics.CastRayAll(new Ray(Spot(), Vector3.Down)),
            ])();
        }

        private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

        private Vector3 Spot() => new(_random.Next(3), 1 + _random.Next(2), _random.Next(3));
    }

    private sealed class Tripwire : Component, IContactListener
    {
        public Meddler? Meddler { get; init; }

        public void OnContactBegin(Contact contact) => Meddler?.Meddle();
    }
}
