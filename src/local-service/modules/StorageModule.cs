using System.Buffers.Text;
using System.Net;

namespace Fairlead.LocalService;

/// <summary>Saves what the scene editor makes, and hands builder files to those who may see their scenes.</summary>
internal static class StorageModule
{
    public static HttpResponseMessage Answer(ServiceRequest request) => request.Arguments switch
    {
        [_, _] when StoredFile.Parse(request.Endpoint) is { } file => Save(request, file),
        [var owner, var name, "1"] when StoredFile.Parse($"{owner}/{name}") is { } file => Load(request, file),
        _ => Reply.Refuse(HttpStatusCode.BadRequest, "Not a file name"),
    };

    /// <summary>A builder file is open to its owner and to whoever subscribes to one of the owner's scenes that is built from it.</summary>
    public static bool MayRead(Account? account, StoredFile file) =>
        file.Owner == ShippedData.Owner
        || file.Owner == account?.Id
        || (account?.Subscriptions ?? [])
            .Any(scene => scene.Owner == file.Owner && StoredFile.BuilderFileOf(scene.Read(), scene.Owner) == file);

    private static HttpResponseMessage Save(ServiceRequest request, StoredFile file)
    {
        if (request.Caller?.Id != file.Owner)
        {
            return NotYours();
        }

        if (JsonNode.TryParse(request["data"]) is not { IsObject: true } document)
        {
            return Reply.Refuse(HttpStatusCode.BadRequest, "Not a document");
        }

        file.Write(document);
        if (request["img"] is { Length: > 0 } picture && Base64.IsValid(picture))
        {
            file.WriteThumbnail(Convert.FromBase64String(picture));
        }

        return Reply.Payload("saved");
    }

    private static HttpResponseMessage Load(ServiceRequest request, StoredFile file) =>
        MayRead(request.Caller, file) ? Reply.Found(file.Read() is { } document ? Reply.ObjectOf(("data", document)) : null) : NotYours();

    private static HttpResponseMessage NotYours() => Reply.Refuse(HttpStatusCode.Forbidden, "This file belongs to another account");
}
