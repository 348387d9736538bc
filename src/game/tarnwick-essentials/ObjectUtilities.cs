using System.Text;

namespace Fairlead.Game;

/// <summary>Digests that tell whether a text or an object has changed. They protect nothing.</summary>
public static class ObjectUtilities
{
    /// <summary>32 upper-case hexadecimal digits. Characters outside ASCII count as "?".</summary>
    public static string MD5(string text) => Convert.ToHexString(System.Security.Cryptography.MD5.HashData(Encoding.ASCII.GetBytes(text)));

    public static string PropertyHash(object source) => MD5(JsonFields.Write(source).ToString());

    public static void CreatePropertyHash(IHashableObject source)
    {
        // The old hash must not enter the new one.
        source.SetHash("");
        source.SetHash(PropertyHash(source));
    }
}
