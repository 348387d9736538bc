namespace Fairlead.Host;

/// <summary>Content that knows how large its widget should be.</summary>
internal interface IMeasured
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
