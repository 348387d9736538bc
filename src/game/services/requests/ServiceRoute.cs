namespace Fairlead.Game;

/// <summary>A module of the service with its argument, and the names that follow from the two.</summary>
internal readonly record struct ServiceRoute(string Module, string Endpoint)
{
    public const string SignInModule = "user/auth";

    public string CacheKey => $"{Module}-{Endpoint}".Replace('/', '.');

    /// <summary>The endpoint as the log may show it. That of a sign-in holds the password.</summary>
    public string PublicEndpoint => Module == SignInModule ? "" : Endpoint;

    public bool IsValid => StaysInPlace(Module) && StaysInPlace(Endpoint);

    public string Url => UrlWith(Endpoint);

    public string PublicUrl => UrlWith(PublicEndpoint);

    /// <summary>False if a segment would lead to another module than the one named.</summary>
    public static bool StaysInPlace(string path) => !path.Split('/').Any(segment => segment is "." or "..");

    public static string Escape(string path) => string.Join('/', path.Split('/').Select(Uri.EscapeDataString));

    private string UrlWith(string endpoint) => NetRequest.homebase + Escape($"{Module}/{LogReport.getId()}/{endpoint}");
}
