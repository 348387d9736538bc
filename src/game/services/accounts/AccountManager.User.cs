/*
 * Wraps a user record so that its fields can be read even when no JSON object came: the properties
 * then read from an empty one.
 */
namespace Fairlead.Game;

public sealed partial class AccountManager
{
    /// <summary>A user record as the service sent it, with the error of the operation that produced it.</summary>
    public sealed class User
    {
        private const int MinIdLength = 5;

        private readonly JsonNode _record;

        public User(JsonNode? record = null, string? error = null)
        {
            _record = record is { IsObject: true } ? record : JsonNode.NewObject();
            this.error = error;
            // A record without an id gets "0", which is shorter than MinIdLength, so isValid is
            // false. The id is written into the node that was passed in.
            if (_record["_id"] == null)
            {
                _record["_id"] = "0";
            }

            Log.Info($"user loaded: {id}");
        }

        public string id => _record["_id"].Text;

        public string email => _record["email"].Text;

        public bool isValid => id.Length >= MinIdLength;

        public bool isConfirmed => _record["confirmed"].AsBool;

        public string[] groups => [.. _record["groups"].Items.Select(group => group.Text)];

        public string toJson => _record.ToString();

        public string? error { get; }
    }
}
