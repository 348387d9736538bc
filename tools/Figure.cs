namespace Fairlead.Tools;

/// <summary>A measured value with the range that it has to lie in.</summary>
internal sealed record Figure(string Subject, string Name, double Value, string Unit, double? Min = null, double? Max = null)
{
    public bool IsInRange => double.IsFinite(Value) && !(Value < Min) && !(Value > Max);

    public string Limit => (Min, Max) switch
    {
        (null, null) => "",
        (null, _) => $"at most {Max:0.###}",
        (_, null) => $"at least {Min:0.###}",
        _ => $"{Min:0.###} to {Max:0.###}",
    };
}
