namespace Fairlead.Tools;

/// <summary>Measures what something costs in time or memory.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}
