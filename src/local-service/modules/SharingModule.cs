/*
 * Hands out PINs for scenes and turns a valid PIN into a subscription. Answer picks the operation
 * by the shape of the address and passes on an account only if it is the caller's own; null leads
 * to an error reply or, in Unsubscribe, to no change. The PINs share one JSON file, keyed by PIN,
 * each with a scene guid and an expiry in Unix seconds. Share and Subscribe start from ValidPins,
 * so expired entries are ignored at once and leave the file when Share next writes it.
 */
using System.Net;
using System.Security.Cryptography;

namespace Fairlead.LocalService;

/// <summary>Lets an owner share a scene through a short-lived PIN, and others subscribe to it with that PIN.</summary>
internal sealed class SharingModule(TimeProvider time)
{
    private const string PinFile = "pins.json";
    private const int PinMinutes = 15;
    /// <summary>
    /// The upper bound of the draw is exclusive, so PINs run from 100000 to 999999 and have six
    /// digits each.
    /// </summary>
    private const int LowestPin = 100_000;

    /// <summary>Answers for the account named in the address, and only when that account is the one asking.</summary>
    public HttpResponseMessage Answer(ServiceRequest request) => request.Arguments switch
    {
        ["token", var userId, var sceneCode] => Share(AskedBy(request, userId) is { } owner ? StoredFile.Scene(owner.Id, sceneCode) : null),
        ["delete", var ownerId, var userId] => Unsubscribe(AskedBy(request, userId), ownerId),
        [var pin, var userId] => Subscribe(AskedBy(request, userId), pin),
        _ => Reply.Refuse(HttpStatusCode.BadRequest, "Not a sharing request"),
    };

    private static Account? AskedBy(ServiceRequest request, string userId) =>
        request.Caller is { } caller && caller.Id == userId ? caller : null;

    private static HttpResponseMessage Unsubscribe(Account? account, string ownerId)
    {
        // A subscription ends per publisher: all scenes of that owner go, not a single one.
        account?.Subscriptions.RemoveAll(scene => scene.Owner == ownerId);
        account?.Save();
        return Reply.Payload("deleted");
    }

    private HttpResponseMessage Share(StoredFile? scene)
    {
        if (scene is not { Exists: true })
        {
            return Reply.Record(("error", "msg.share.not-owner"));
        }

        var pins = ValidPins();
        string pin;
        // Draws again on a clash, as overwriting an entry would make a PIN already handed out lead
        // to another scene.
        do
        {
            pin = RandomNumberGenerator.GetInt32(LowestPin, LowestPin * 10).ToString();
        }
        while (pins.Has(pin));

        pins[pin] = Reply.ObjectOf(("scene", scene.Guid), ("expires", time.GetUtcNow().AddMinutes(PinMinutes).ToUnixTimeSeconds()));
        ServiceFiles.Write(PinFile, pins);
        return Reply.Record(("pin", pin), ("timeout", $"{PinMinutes} min"));
    }

    private HttpResponseMessage Subscribe(Account? account, string pin)
    {
        if (account is null)
        {
            return Reply.Record(("error", "no-account"));
        }

        // An unknown or expired PIN, a deleted scene and a vanished publisher get the same answer.
        // Subscribing does not use the PIN up, so others can enter it until it expires.
        var scene = StoredFile.Parse(ValidPins()[pin]["scene"].Text);
        if (scene is not { Exists: true } || Account.Find(scene.Owner) is not { } publisher)
        {
            return Reply.Record(("error", "invalid"));
        }

        if (publisher.Id == account.Id)
        {
            return Reply.Record(("error", "own"));
        }

        // StoredFile is a record, so Contains compares owner and name, and entering a PIN twice
        // adds nothing.
        if (!account.Subscriptions.Contains(scene))
        {
            account.Subscriptions.Add(scene);
            account.Save();
        }

        return Reply.Record(("publisher", Reply.ObjectOf(("email", publisher.Email))));
    }

    private JsonNode ValidPins()
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        var pins = ServiceFiles.Read(PinFile)?.Members ?? [];
        return Reply.ObjectOf([.. pins.Where(pin => pin.Value["expires"].AsLong > now).Select(pin => (pin.Key, pin.Value))]);
    }
}
