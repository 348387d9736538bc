/*
 * Spoil picks files by pattern and rewrites each one in place, keeping no backup, so it belongs on
 * a copy such as CopyFolder makes. Damage to the outline of a file works on its bytes or replaces
 * it whole. The finer kinds parse the JSON and walk it: Spoiled goes through the members and items
 * of a node, and SpoiledValue replaces each one or hands a nested node back to Spoiled.
 */
using System.IO.Enumeration;

namespace Fairlead.Headless;

/// <summary>Damages files.</summary>
public static class Vandal
{
    /// <summary>Damages the files below a folder whose relative paths match one of the patterns, such as "service/*.json".</summary>
    public static void Spoil(string folder, FileDamage damage, params string[] patterns)
    {
        var files = Array.FindAll(Directory.GetFiles(folder, "*", SearchOption.AllDirectories), file =>
            patterns.Any(pattern =>
                FileSystemName.MatchesSimpleExpression(pattern, Path.GetRelativePath(folder, file).Replace('\\', '/'))));
        // A mistyped pattern would otherwise pass for damage that the game withstood. One match
        // among several patterns is enough.
        if (files.Length == 0)
        {
            throw new FileNotFoundException($"Nothing in {folder} matches {string.Join(" or ", patterns)}.");
        }

        Array.ForEach(files, file => Spoil(file, damage));
    }

    /// <summary>
    /// Files that stand only in the destination stay, and empty folders are not copied.
    /// </summary>
    public static void CopyFolder(string source, string destination)
    {
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(destination, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private static void Spoil(string file, FileDamage damage)
    {
        var (bytes, document) = (File.ReadAllBytes(file), JsonNode.TryParse(File.ReadAllText(file)));
        switch (damage)
        {
            case FileDamage.Empty:
            case FileDamage.CutShort:
                // Half is counted in bytes and rounded down, so 101 bytes leave 50, and the cut
                // may split a character.
                File.WriteAllBytes(file, bytes[..(damage == FileDamage.Empty ? 0 : bytes.Length / 2)]);
                break;
            case FileDamage.Blocked:
                // The file has to go first, since a folder cannot take a name that is in use.
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
            default:
                // What does not parse has no values to spoil, so it gets the wrong type whatever
                // the damage.
                var spoiled = damage == FileDamage.WrongType || document is null ? JsonNode.NewArray(1, "two") : Spoiled(document, damage);
                File.WriteAllText(file, spoiled.ToString());
                break;
        }
    }

    /// <summary>
    /// Changes the node itself and returns it. Its own kind stays, which keeps the root and the
    /// "payload" an object even under WrongMembers.
    /// </summary>
    private static JsonNode Spoiled(JsonNode node, FileDamage damage)
    {
        // Walks a copy of the members, because the loop assigns to them.
        foreach (var (key, member) in node.Members.ToArray())
        {
            // Preferences of another version would be discarded unread, and so would a reply without its envelope.
            node[key] = key == "prefsV" ? member : key == "payload" ? Spoiled(member, damage) : SpoiledValue(member, damage);
        }

        for (var i = 0; node.IsArray && i < node.Count; i++)
        {
            node[i] = SpoiledValue(node[i], damage);
        }

        return node;
    }

    /// <summary>
    /// WrongValues turns 4 into "seven" and 3 into [7]. HugeNumbers turns 4 into about 4e30, 3 into
    /// 3.1e7 and 0 into 1e6. NegativeNumbers turns both 5 and -5 into -5001, and 0 into -1.
    /// WrongMembers swaps a nested container without going deeper, and a list keeps only its first
    /// item.
    /// </summary>
    private static JsonNode SpoiledValue(JsonNode value, FileDamage damage) => (value.Kind, damage) switch
    {
        (JsonKind.Object, FileDamage.WrongMembers) => JsonNode.NewArray(value.Items),
        (JsonKind.Array, FileDamage.WrongMembers) => JsonNode.Parse($$"""{"first": {{value[0]}}}"""),
        (JsonKind.Object or JsonKind.Array, _) => Spoiled(value, damage),
        (JsonKind.Text, FileDamage.WrongValues) => 7,
        (JsonKind.Number, FileDamage.WrongValues) => value.AsInt % 2 == 0 ? "seven" : JsonNode.NewArray(7),
        (JsonKind.Number, FileDamage.HugeNumbers) => value.AsDouble * (value.AsInt % 2 == 0 ? 1e30 : 1e7) + 1e6,
        (JsonKind.Number, FileDamage.NegativeNumbers) => -1000 * Math.Abs(value.AsDouble) - 1,
        (JsonKind.Number, FileDamage.Zeros) => 0,
        _ => value,
    };
}
