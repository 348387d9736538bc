namespace Fairlead.Tools;

/// <summary>Prints figures as they come in.</summary>
internal static class FigureTable
{
    /// <summary>Returns the exit code: 1 if any figure is out of range, or if there was none to judge.</summary>
    public static int Print(IEnumerable<Figure> figures)
    {
        var (total, misses) = (0, 0);
        foreach (var figure in figures)
        {
            var verdict = figure.IsInRange ? "" : "MISS";
            Console.WriteLine(
                $"{figure.Subject,-32} {figure.Name,-52} {figure.Value,9:0.###} {figure.Unit,-8} {figure.Limit,-16} {verdict}".TrimEnd());
            total++;
            misses += figure.IsInRange ? 0 : 1;
        }

        Console.WriteLine($"{total - misses} of {total} in range");
        return misses == 0 && total > 0 ? 0 : 1;
    }
}
