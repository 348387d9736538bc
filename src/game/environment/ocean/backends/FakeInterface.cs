namespace Fairlead.Game;

/// <summary>The cheapest water: flat, and showing whatever its template holds.</summary>
public sealed class FakeInterface : FlatOcean
{
    protected override bool TurnsWashWithParent => false;
}
