using Jitter2.Dynamics;

namespace Fairlead.Host;

/// <summary>
/// Lets a light body that hangs on a joint, such as a fender, hold two heavy ones apart. An iterative solver cannot pass tonnes through
/// a few kilograms, so the two get a contact of their own that is as long as the body between them is thick.
/// </summary>
internal static class Pinches
{
    private const float LeastMassRatio = 10f;

    /// <summary>Cosine of the widest wedge that still counts as a pinch.</summary>
    private const float LeastOpposition = 0.7f;

    /// <summary>The body rolls between the two, so they slide past each other more easily than past it.</summary>
    private const float FrictionShare = 0.25f;

    private static readonly ulong SolverKey = Jitter2.World.RequestId();
    private static readonly List<Press> Presses = [];
    private static readonly List<(Press First, Press Second, Arbiter Strut)> Struts = [];

    /// <summary>Notes a pair in which something heavy is up against a light body.</summary>
    public static void Consider(ContactPair pair)
    {
        if (pair.Points.Count > 0)
        {
            Consider(pair, pair.A, pair.B, 1f);
            Consider(pair, pair.B, pair.A, -1f);
        }
    }

    public static void AddStruts()
    {
        foreach (var press in Presses)
        {
            if (!HasStrut(press.Light) && FindTightest(press.Light) is var (first, second))
            {
                AddStrut(first, second);
            }
        }

        Presses.Clear();
    }

    /// <summary>Credits each strut's impulse to the two contacts that it stands for.</summary>
    public static void CollectImpulses()
    {
        foreach (var (first, second, strut) in Struts)
        {
            var onSecond = ContactPair.ImpulseOnSecondBody(strut);
            first.Pair.AddImpulse(onSecond * first.Sign);
            second.Pair.AddImpulse(-onSecond * second.Sign);
        }
    }

    public static void RemoveStruts()
    {
        for (var i = 0; i < Struts.Count; i++)
        {
            if (Simulation.Solver.GetArbiter(SolverKey, (ulong)i, out var strut))
            {
                Simulation.Solver.Remove(strut);
            }
        }

        Struts.Clear();
    }

    private static void Consider(ContactPair pair, ColliderProxy light, ColliderProxy heavy, float sign)
    {
        if (light.Motion is { IsDynamic: true, Joints.Count: > 0 } motion
            && (!heavy.IsDynamic || heavy.Motion!.Body.Mass >= LeastMassRatio * motion.Body.Mass))
        {
            Presses.Add(new Press(pair, motion, heavy, sign));
        }
    }

    private static bool HasStrut(BodyMotion light)
    {
        foreach (var strut in Struts)
        {
            if (strut.First.Light == light)
            {
                return true;
            }
        }

        return false;
    }

    private static (Press, Press)? FindTightest(BodyMotion light)
    {
        (Press, Press)? tightest = null;
        var leastGap = float.MaxValue;
        foreach (var first in Presses)
        {
            if (first.Light != light || !first.Heavy.IsDynamic)
            {
                continue;
            }

            foreach (var second in Presses)
            {
                var isOpposite = second.Light == light && second.Heavy.Motion != first.Heavy.Motion
                    && Vector3.Dot(first.Outwards, second.Outwards) < -LeastOpposition;
                if (isOpposite && first.Gap + second.Gap < leastGap)
                {
                    (tightest, leastGap) = ((first, second), first.Gap + second.Gap);
                }
            }
        }

        return tightest;
    }

    // It points squarely at the second body, often a quay, so that a flared hull does not ride up on it.
    private static void AddStrut(Press first, Press second)
    {
        var (start, normal) = (first.Pair.Closest.OnA, second.Outwards);
        Simulation.Solver.GetOrCreateArbiter(SolverKey, (ulong)Struts.Count, first.Heavy.Solved, second.Heavy.Solved, out var strut);
        Simulation.Solver.RegisterContact(strut, start, start + normal * (first.Gap + second.Gap), normal);
        strut.Handle.Data.Friction = FrictionShare * MathF.Min(first.Pair.Friction, second.Pair.Friction);
        Struts.Add((first, second, strut));
    }

    /// <summary>The sign is positive when the light body is the pair's A.</summary>
    private readonly record struct Press(ContactPair Pair, BodyMotion Light, ColliderProxy Heavy, float Sign)
    {
        public Vector3 Outwards => Pair.Closest.Normal * Sign;

        public float Gap => Pair.Closest.Gap - ContactPair.Skin;
    }
}
