namespace Fairlead.Game;

/// <summary>Draws the mesh on its object in towards the axis where the bones of a denting fender have been shortened.</summary>
public sealed class FenderSkin : Component
{
    /// <summary>How quickly a bone's hold on the skin fades with distance.</summary>
    private const float Falloff = 14f;

    /// <summary>Each child points along its y axis to the skin, and is scaled along it.</summary>
    public SceneObject Bones = null!;

    private Vector3[] _rest = [];
    private float[,] _weights = new float[0, 0];
    private float _shownLength;

    protected override void OnStart() => _shownLength = TotalLength();

    protected override void OnLateFrame()
    {
        var length = TotalLength();
        if (length == _shownLength || Graphics.Device is null)
        {
            return;
        }

        _shownLength = length;
        var view = SceneObject.Require<MeshView>();
        if (_rest.Length == 0)
        {
            Bind(view);
        }

        for (var i = 0; i < _rest.Length; i++)
        {
            var form = FormAt(i);
            view.Mesh!.Positions[i] = _rest[i] * new Vector3(form, 1f, form);
        }

        view.Mesh!.MarkChanged();
    }

    private float TotalLength()
    {
        var total = 0f;
        foreach (var bone in Bones.Children)
        {
            total += bone.LocalScale.Y;
        }

        return total;
    }

    private float FormAt(int vertex)
    {
        var (sum, weights) = (0f, 0f);
        for (var bone = 0; bone < Bones.Children.Length; bone++)
        {
            sum += _weights[vertex, bone] * Bones.Children[bone].LocalScale.Y;
            weights += _weights[vertex, bone];
        }

        return sum / weights;
    }

    private void Bind(MeshView view)
    {
        _rest = view.Mesh!.Positions;
        view.Mesh = view.Mesh.Copy();
        _weights = new float[_rest.Length, Bones.Children.Length];
        foreach (var (index, bone) in Bones.Children.Index())
        {
            var tip = bone.LocalPosition + bone.LocalRotation * Vector3.Up / 2f;
            for (var i = 0; i < _rest.Length; i++)
            {
                _weights[i, index] = MathF.Exp(-Falloff * Vector3.DistanceSquared(_rest[i], tip));
            }
        }
    }
}
