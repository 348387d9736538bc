namespace Fairlead.Tools;

/// <summary>A sea trial: it plays the real game with no window and measures how something behaves.</summary>
internal interface ITrial
{
    IEnumerable<Figure> Run();
}
