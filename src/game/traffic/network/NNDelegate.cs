/*
 * Serves a model from the built-in document, or else asks the service; the callback runs only if
 * one of them yields a model.
 */
namespace Fairlead.Game;

/// <summary>The game's source of models: the built-in document, or else the service's.</summary>
public sealed class NNDelegate : Component, INNDelegate
{
    public void GetDataForKey(string key, INNDelegate.NNLoadCallback doneFn)
    {
        // A built-in document that is not JSON still counts as found, so the service is not asked.
        if (!NNManager.Accepts(key) || NNManager.LoadBuiltIn(key, doneFn))
        {
            return;
        }

        NetRequest.SetContext("NN");
        NetRequest.APICallJson("nn/one", key, null, Deliver, NetRequest.CachePolicy.LocalFirst, false);

        void Deliver(JsonNode? model, string? error)
        {
            if (error is null && model is { IsObject: true })
            {
                doneFn(model);
            }
            else
            {
                Log.Warning($"The model \"{key}\" is missing: {error}");
            }
        }
    }
}
