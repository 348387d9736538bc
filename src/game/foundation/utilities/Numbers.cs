namespace Fairlead.Game;

/// <summary>Random identifiers for scenes, objects and lines.</summary>
public static class Numbers
{
    /// <summary>Four numbers of six digits, joined by the glue.</summary>
    public static string MakeGUID(string glue = "-") => string.Join(glue, SixDigits(), SixDigits(), SixDigits(), SixDigits());

    /// <summary>The local time in ticks, followed by four random digits.</summary>
    public static string MakeShortGUID() => $"{DateTime.Now.Ticks}{Rng.Range(1000, 9999)}";

    private static int SixDigits() => Rng.Range(100000, 999999);
}
