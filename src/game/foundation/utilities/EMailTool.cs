/*
 * Checks the whole text against one pattern generated at build time; null fails.
 */
using System.Text.RegularExpressions;

namespace Fairlead.Game;

/// <summary>Tells whether a text has the form of an e-mail address.</summary>
public static partial class EMailTool
{
    public const string MatchEmailPattern = $@"\A({LocalPart})@(({Octet}\.){{3}}{Octet}|{Domain})\z";

    private const string LocalPart = @"([\w-]+\.)+[\w-]+|[a-zA-Z]|[\w-]{2,}";
    private const string Octet = "([01]?[0-9]{1,2}|2[0-4][0-9]|25[0-5])";
    private const string Domain = @"([a-zA-Z][\w-]+\.)+[a-zA-Z]{2,4}";

    public static bool validateEmail(string? email) => email is not null && Address().IsMatch(email);

    [GeneratedRegex(MatchEmailPattern)]
    private static partial Regex Address();
}
