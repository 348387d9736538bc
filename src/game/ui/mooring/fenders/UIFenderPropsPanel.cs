namespace Fairlead.Game;

/// <summary>The slider that raises and lowers one fender on its line.</summary>
public sealed class UIFenderPropsPanel : Component
{
    public Slider RopeLengthSlider = null!;

    /// <summary>Seconds of real time within which it comes back with the panel that it vanished with.</summary>
    public float AutoCloseAfter = 10f;

    private Fender? _fender;
    private float _autoCloseTime;

    public void SetParameters(Fender fender)
    {
        _fender = fender;
        fender.GetProperties(out var lengthOffset);
        RopeLengthSlider.SetSilently(-lengthOffset);
    }

    /// <summary>A positive value shortens the line.</summary>
    public void ValueChanged(float v)
    {
        if (_fender.Exists())
        {
            _fender.SetProperties(-v);
        }
    }

    public void Show()
    {
        _autoCloseTime = 0f;
        SceneObject.Active = true;
    }

    public void Hide()
    {
        SceneObject.Active = false;
        _autoCloseTime = 0f;
    }

    protected override void OnEnable()
    {
        MultiTouchControl.SetEnabled(false);
        if (_autoCloseTime > 0f && Clock.RealTime > _autoCloseTime)
        {
            Hide();
        }
    }

    protected override void OnDisable()
    {
        _autoCloseTime = Clock.RealTime + AutoCloseAfter;
        MultiTouchControl.SetEnabled(true);
    }
}
