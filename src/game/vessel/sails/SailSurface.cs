namespace Fairlead.Game;

/// <summary>
/// The sail as the eye sees it: it bellies and twists to leeward when it draws, and shakes from the luff aft when the wind meets it edge
/// on. Its mesh is flat in the plane x = 0 with the luff on the y axis; u runs from luff to leech and v from foot to head.
/// </summary>
public sealed class SailSurface : Component
{
    /// <summary>The sines of the angles of attack between which the sail goes from shaking to full.</summary>
    private const float LuffingAttack = 0.06f;
    private const float DrawingAttack = 0.3f;

    /// <summary>The wind's push that fills the sail, and the one at which it flogs hardest.</summary>
    private const float FillingPush = 35f;
    private const float FloggingPush = 160f;

    private const float FillRate = 4f;
    private const float RippleHeight = 0.42f;

    /// <summary>Radians a second, and radians a world unit.</summary>
    private const float RippleRate = 9f;
    private const float RippleDensity = 1.5f;

    /// <summary>The depth of the belly as a share of the chord.</summary>
    public float Camber = 0.13f;

    /// <summary>How far the upper leech falls off to leeward, as a share of the chord.</summary>
    public float Twist = 0.28f;

    /// <summary>The share of the camber that the foot takes; a boom holds it flatter.</summary>
    public float FootCamber = 1f;

    private Vector3[] _flat = [];
    private Mesh? _mesh;
    private float _fill;
    private float _shake;

    /// <summary>The wind's push, in the world's frame.</summary>
    public Vector3 ExternalAcceleration { get; set; }

    protected override void OnLateFrame()
    {
        if (Graphics.Device is null)
        {
            return;
        }

        FollowWind();
        _mesh ??= TakeOwnMesh();
        for (var i = 0; i < _flat.Length; i++)
        {
            _mesh.Positions[i] = _flat[i] with { X = Belly(_flat[i], _mesh.Uvs[i]) + Ripple(_flat[i], _mesh.Uvs[i]) };
        }

        _mesh.RecalculateNormals();
    }

    private Mesh TakeOwnMesh()
    {
        var view = SceneObject.Require<MeshView>();
        _flat = view.Mesh!.Positions;
        return view.Mesh = view.Mesh.Copy();
    }

    private void FollowWind()
    {
        var push = ExternalAcceleration.Length();
        var attack = Vector3.Dot(ExternalAcceleration.Normalized, SceneObject.Right);
        var draw = Maths.InverseLerp(LuffingAttack, DrawingAttack, MathF.Abs(attack));
        var blend = Maths.Easing(FillRate, Clock.DeltaTime);
        _fill = Maths.Lerp(_fill, Maths.Sign(attack) * MathF.Sqrt(draw) * Maths.Clamp01(push / FillingPush), blend);
        _shake = Maths.Lerp(_shake, (1f - draw) * MathF.Sqrt(Maths.Clamp01(push / FloggingPush)), blend);
    }

    // A wing's section, deepest two fifths of the way aft.
    private float Belly(Vector3 point, Vector2 uv)
    {
        var aft = -point.Z;
        var section = 5f * aft * (1f - uv.X) * (1f - 0.4f * uv.X);
        var camber = Camber * Maths.Lerp(FootCamber, 1f, 4f * uv.Y);
        return _fill * (camber * section + Twist * aft * uv.Y * (2f - uv.Y));
    }

    private float Ripple(Vector3 point, Vector2 uv)
    {
        var phase = Clock.Time * RippleRate + (point.Z - 0.22f * point.Y) * RippleDensity;
        var wave = MathF.Sin(phase) + 0.4f * MathF.Sin(1.7f * phase + 0.5f * point.Y);
        var freedom = Maths.Clamp01(-point.Z / 2.5f) * Maths.Clamp01(5f * uv.Y + FootCamber * (1f - uv.X));
        return RippleHeight * _shake * freedom * wave;
    }
}
