namespace Fairlead.Game;

public sealed partial class NetRequest
{
    /// <summary>One caller's way to an answer: through the caches, the queue and back.</summary>
    private sealed class Call(ServiceRoute route, ApiCallbackRaw? doneFn, CachePolicy policy, bool ignoreError)
    {
        private const string InvalidAddressError = "Invalid address";
        private const string UnreadableReplyError = "The reply did not come from the service";

        private readonly Receipt _receipt = new(route.CacheKey);
        private bool _showsError = !ignoreError;

        public bool ExpectsJson { get; init; }

        private bool UsesCache => policy != CachePolicy.Never;

        public Receipt Start(Dictionary<string, string>? fields)
        {
            var context = _context ?? WWWRequest.DefaultContext;
            _context = null;
            if (!route.IsValid)
            {
                doneFn?.Invoke(null, InvalidAddressError);
            }
            else if ((EarlierReply() ?? ShippedReply()) is { } answer)
            {
                doneFn?.Invoke(answer, null);
            }
            else if (NetworkAvailable(allowMobile: true, silently: false))
            {
                GoOut(fields, context);
            }
            else
            {
                doneFn?.Invoke([], NoNetworkError);
            }

            return _receipt;
        }

        private byte[]? EarlierReply()
        {
            var prefersService = policy == CachePolicy.RemoteFirst && NetworkAvailable(allowMobile: true, silently: true);
            return UsesCache && !prefersService ? ResponseCache.Read(route) : null;
        }

        private byte[]? ShippedReply()
        {
            // The built-in service costs no traffic, and only it knows the scenes that the user has made.
            var sparesNetwork = UsesCache && _minimizeNetwork && !ServiceSettings.Current.IsBuiltIn;
            return sparesNetwork || !NetworkAvailable(allowMobile: false, silently: true) ? _receipt.GetPrewarmCachedData() : null;
        }

        private void GoOut(Dictionary<string, string>? fields, string context)
        {
            _showsError &= !(UsesCache && ResponseCache.Contains(route));
            var request = new WWWRequest(route.Url, fields)
            {
                PublicUrl = route.PublicUrl,
                context = context,
                MaxReplyBytes = ReplyLimits.For(route.Module),
                Details = _addDetails ? UserDetails.Collect() : null,
            };

            _addDetails = false;
            if (Send(request, Finish))
            {
                _pendingCount++;
            }
        }

        private void Finish(WWWRequest request)
        {
            _pendingCount = Math.Max(_pendingCount - 1, 0);
            var reply = request.Reply!;
            if (reply.Error is { } error)
            {
                Fail(error, request.GetText());
            }
            else if (ExpectsJson && !Envelope.IsReadable(reply.Body))
            {
                Reject();
            }
            else
            {
                Succeed(reply);
            }
        }

        private void Succeed(HttpReply reply)
        {
            _receipt.LoadedFromNet = true;
            if (_pendingCount == 0)
            {
                Preferences.SetBool("NetworkAccessSuccess", true);
            }

            Notify(Message.Available, _pendingCount);
            ShowNetworkErrors = true;
            doneFn?.Invoke(reply.Body, null);

            var isWorthKeeping = ExpectsJson || (reply.Body.Length > 0 && !IsWebPage(reply));
            if (UsesCache && isWorthKeeping)
            {
                ResponseCache.Write(route, reply.Body);
            }
        }

        private void Fail(string transportError, string body)
        {
            if (_showsError)
            {
                Log.Error($"NetRequest: {transportError}");
                Log.Warning($"NetRequest: {body} - request was: {route.Module}/{route.PublicEndpoint}");
            }

            var error = body.Contains("Exception") ? ServerExceptionPrefix + body : transportError;
            Report(transportError, error);
            FallBack(error);
        }

        /// <summary>Handles a success that is none, such as the sign-in page of a marina's Wi-Fi.</summary>
        private void Reject()
        {
            Log.Warning($"NetRequest failed to load: {route.Module} {route.PublicEndpoint}");
            Report(UnreadableReplyError, UnreadableReplyError);
            FallBack(null);
        }

        private void Report(string transportError, string error)
        {
            Notify(Message.Error, 0, transportError);
            if (_showsError && ShowNetworkErrors)
            {
                Notify(Message.ErrorDisplay, 0, transportError);
                UIMessage.DisplayCentered("network.error", [$"<size=75%><color=red>\n{error}\n{homebase}</color></size>"]);
                ShowNetworkErrors = false;
            }
        }

        private void FallBack(string? error)
        {
            var earlier = UsesCache ? ResponseCache.Read(route) : null;
            doneFn?.Invoke(earlier, earlier is null ? error : null);
        }

        // Some servers label everything as HTML, so the label alone does not tell.
        private static bool IsWebPage(HttpReply reply) =>
            reply.MediaType == "text/html" && reply.Body.AsSpan().TrimStart(" \t\r\n"u8) is [(byte)'<', ..];
    }
}
