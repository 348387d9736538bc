namespace Fairlead.Game;

/// <summary>A sprite whose colour runs through the hues as the wind rises. While hidden, it only remembers what to show.</summary>
public abstract class WindPixelDisplay : Component, IWindPixelDisplay
{
    public required SpriteView Sprite;

    /// <summary>Hue, saturation and value in a calm.</summary>
    public Vector3 CalmHsv;

    private float _speed;
    private float _angle;
    private float _hueMulti;

    public void SetValue(float speed, float angle, float hueMultiplicator)
    {
        (_speed, _angle, _hueMulti) = (speed, angle, hueMultiplicator);
        if (IsLive)
        {
            Refresh();
        }
    }

    public void SetScale(float v) => SceneObject.LocalScale = new Vector3(v);

    public void SetActive(bool b) => SceneObject.Active = b;

    protected abstract void Show(float speed, float angle);

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        Sprite.Color = Color.FromHsv(Maths.Wrap(CalmHsv.X - _speed * _hueMulti, 1f), CalmHsv.Y, CalmHsv.Z);
        Show(_speed, _angle);
    }
}
