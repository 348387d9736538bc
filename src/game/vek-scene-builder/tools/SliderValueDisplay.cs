/*
 * Setup in the base class ends in ShowNode, which passes the stored number, or DefaultValue for an
 * empty text, to SetValue; movements of the slider reach the same method through OnSlider.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>Edits a number of a node with a slider, in steps.</summary>
public sealed class SliderValueDisplay : PropertyValueDisplay
{
    private const float SmallestStep = 0.01f;

    public float SliderStep = 1f;
    public Label? ValueLabel;

    /// <summary>What a node without the member stands for.</summary>
    public float DefaultValue;

    private Slider _slider = null!;
    /// <summary>
    /// Lies far outside a usual range, so that the first SetValue passes the comparison and writes
    /// the node, even for a value of 0.
    /// </summary>
    private float _oldValue = -999999f;

    /// <summary>
    /// With a SliderStep of 0.25, 0.6 becomes 2.4 steps, is rounded to 2 and gives 0.5.
    /// </summary>
    public void OnSlider(float v) => SetValue(Maths.RoundToInt(v / SliderStep) * SliderStep);

    public void OnSliderRelase() => MyNode.AsFloat = _oldValue;

    protected override void ShowNode()
    {
        // OnSlider divides by the step, which must therefore stay above zero.
        SliderStep = MathF.Max(SliderStep, SmallestStep);
        _slider = SceneObject.Require<Slider>();
        SetValue(MyNode.Text == "" ? DefaultValue : MyNode.AsFloat);
    }

    private void SetValue(float v)
    {
        v = Maths.Clamp(v, _slider.Min, _slider.Max);
        if (Maths.NearlyEqual(v, _oldValue))
        {
            return;
        }

        MyNode.AsFloat = _oldValue = v;
        ValueLabel?.Text = EditorObject.Plain(v);
        MarkTargetChanged();
        _slider.Value = v;
    }
}
