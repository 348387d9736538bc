namespace Fairlead.Game;

/// <summary>Called when a queued request has finished, well or badly.</summary>
public delegate void WebDoneCallback(WWWRequest r);
