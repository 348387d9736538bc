/*
 * Keeps one subject's measured figures in the order they were added, each with its unit and
 * optional limits.
 */
namespace Fairlead.Tools;

/// <summary>Collects the figures of one boat.</summary>
internal sealed class TrialLog(string subject)
{
    public List<Figure> Figures { get; } = [];

    public void Add(string name, float value, string unit, double? min = null, double? max = null) =>
        Figures.Add(new Figure(subject, name, value, unit, min, max));
}
