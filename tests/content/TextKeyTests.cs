/*
 * Searches source and data files as text for text keys and reports those that the English table
 * lacks; another check holds German to the same keys and placeholders. KeysInCode and
 * KeysInDocument collect, LooksLikeKey judges a string by its shape and IsKnown looks it up. Since
 * the search goes by shape and by the call around a literal, a new name that merely resembles a
 * key has to be added to OtherNames or OtherCall.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Fairlead.Tests;

/// <summary>Checks the shipped texts against each other and against the keys written in the code and the documents.</summary>
public sealed partial class TextKeyTests
{
    /// <summary>
    /// Static fields are set in the order they are written: English needs Tables and Topics needs
    /// English, so keep them in this order.
    /// </summary>
    private static readonly JsonNode Tables = JsonNode.Parse(Assets.ReadText("Cache/localization.all-")!)["payload"];
    private static readonly JsonNode English = Tables["English"];

    // A dotted literal is taken for a text key if it begins like one of the known keys.
    private static readonly HashSet<string> Topics = ["ui", "msg", .. English.Keys.Select(TopicOf)];

    // Signals, preferences and remote settings that merely look like text keys.
    private static readonly HashSet<string> OtherNames = ["cfg.fetch-interval", "sceneselector.shown"];

    [Fact]
    public void German_has_the_same_keys_and_placeholders_as_English()
    {
        var german = Tables["German"];

        AssertNone("Only in one language", English.Keys.Except(german.Keys).Concat(german.Keys.Except(English.Keys)));
        AssertNone("Placeholders differ", English.Keys.Where(key => !Placeholders(English[key]).SetEquals(Placeholders(german[key]))));
        // Parse throws on a malformed placeholder, such as a brace that is not closed.
        Assert.All(English.Items.Concat(german.Items), text => CompositeFormat.Parse(text.Text));
    }

    [Fact]
    public void Every_key_in_the_code_has_a_text() => AssertNone(
        "No text",
        from file in Repository.Files("src", "*.cs")
        from key in KeysInCode(File.ReadAllText(file))
        where !IsKnown(key)
        select $"{key} ({Path.GetFileName(file)})");

    /// <summary>
    /// Documents in a "Builder" folder are not searched. Elsewhere a key passes if the table knows
    /// it or if the same document defines it.
    /// </summary>
    [Fact]
    public void Every_key_in_the_documents_has_a_text() => AssertNone(
        "No text",
        from file in Repository.Files("data", "*.json")
        where Path.GetFileName(Path.GetDirectoryName(file)) != "Builder"
        let text = File.ReadAllText(file)
        from key in KeysInDocument(JsonNode.Parse(text), inHelp: Path.GetFileName(file) == "Help.json")
        where !IsKnown(key) && !BringsItsOwnText(text, key)
        select $"{key} ({Path.GetFileName(file)})");

    /// <summary>
    /// In the last row each literal falls to another rule: the call before "ui.wide", the file
    /// ending of "msg.json", the final dot of "ui.boat." and the unknown topic of
    /// "start.auto-mode".
    /// </summary>
    [Theory]
    [InlineData("""Show("ui.helm.stop", ok ? "msg.a" : "msg.b");""", "ui.helm.stop msg.a msg.b")]
    [InlineData("""Localization.StringForKey("new-topic.title")""", "new-topic.title")]
    [InlineData("""UIMessage.DisplayCentered("mob.lost", 2f)""", "mob.lost")]
    [InlineData("""Preferences.GetBool("ui.wide"); Read("msg.json"); Show("ui.boat." + name); Show("start.auto-mode")""", "")]
    public void The_search_tells_text_keys_from_other_names(string code, string keys) =>
        Assert.Equal(keys, string.Join(' ', KeysInCode(code)));

    /// <summary>
    /// In a text call any dotted literal counts, so a key with a mistyped topic is found too. The
    /// call is known only for its first argument; a later one is judged by its looks.
    /// </summary>
    private static IEnumerable<string> KeysInCode(string code) =>
        from literal in Literal().Matches(code)
        let key = literal.Groups["key"].Value
        let call = literal.Groups["call"].Value
        where TextCall().IsMatch(call) || (LooksLikeKey(key) && !OtherCall().IsMatch(call))
        select key;

    /// <summary>
    /// Walks down the whole document. Once inside a help member, inHelp stays set for all below it,
    /// and a "Text" of "start" there yields the key "help.start".
    /// </summary>
    private static IEnumerable<string> KeysInDocument(JsonNode node, bool inHelp)
    {
        if (node.IsText)
        {
            return LooksLikeKey(node.Text) ? [node.Text] : [];
        }

        var keys = node.IsArray
            ? node.Items.SelectMany(item => KeysInDocument(item, inHelp))
            : node.Members.SelectMany(member => KeysInDocument(member.Value, inHelp || member.Key is "help" or "Help"));
        return inHelp && node["Text"].Text is { Length: > 0 } item ? keys.Append($"help.{item}") : keys;
    }

    private static bool LooksLikeKey(string text) =>
        DottedName().IsMatch(text) && Topics.Contains(TopicOf(text)) && !OtherNames.Contains(text) && !FileName().IsMatch(text);

    // A stem that the code completes, such as "network" + ".error", counts as known.
    private static bool IsKnown(string key) =>
        English.Keys.Any(known => known == key || known.StartsWith($"{key}.", StringComparison.Ordinal));

    /// <summary>
    /// Searches the raw text for the key as a member name, with the colon directly after the quote.
    /// </summary>
    private static bool BringsItsOwnText(string document, string key) => document.Contains($"\"{key}\":");

    private static string TopicOf(string key) => key.Split('.')[0];

    /// <summary>
    /// The match ends after the digits, so "{0}" and "{0:F1}" both count as "{0": languages may
    /// differ in format, order and repetition, but not in which arguments they use.
    /// </summary>
    private static HashSet<string> Placeholders(JsonNode text) => [.. Placeholder().Matches(text.Text).Select(match => match.Value)];

    private static void AssertNone(string fault, IEnumerable<string> found)
    {
        // Joined before the assertion, so that one failure shows all the faults at once.
        var list = string.Join('\n', found.Distinct());
        Assert.True(list.Length == 0, $"{fault}:\n{list}");
    }

    /// <summary>
    /// The call group takes a name and bracket standing directly before the literal. A literal
    /// followed by " +" is passed over, because the code completes it at run time.
    /// </summary>
    [GeneratedRegex("""(?<call>[\w.<>]+\()?"(?<key>[a-z][\w-]*(\.[\w-]*\w)+)"(?! \+)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"^[a-z][\w-]*(\.[\w-]*\w)+$")]
    private static partial Regex DottedName();

    [GeneratedRegex(@"StringForKey\(|UIMessage\.Display")]
    private static partial Regex TextCall();

    [GeneratedRegex(@"Preferences\.|BProp<|Signal\.|AppAnalytics\.|\.Get(Bool|Int|Long|Float|String)\(|KeyExists\(")]
    private static partial Regex OtherCall();

    [GeneratedRegex(@"\.(json|stream|png|jpg|wav|txt|nn|vert|frag|glsl)$")]
    private static partial Regex FileName();

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
