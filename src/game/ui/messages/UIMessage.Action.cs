namespace Fairlead.Game;

public sealed partial class UIMessage
{
    /// <summary>A button of a modal message. A click calls its callback, or else fires its signal, and closes the message.</summary>
    public class Action(string labelKey, float delay = 0f)
    {
        public ActionFnCallback? cbfn;
        public string labelKey = labelKey;
        public string? signal;

        /// <summary>Seconds of real time before the button can be pressed.</summary>
        public float delayTime = delay;

        /// <summary>The button, while the message is on screen.</summary>
        public SceneObject? button;

        public Action(string labelKey, ActionFnCallback? callback, float delay = 0f)
            : this(labelKey, delay) => cbfn = callback;

        public Action(string labelKey, string signal, float delay = 0f)
            : this(labelKey, delay) => this.signal = signal;

        public delegate void ActionFnCallback();

        public virtual void Fire()
        {
            if (cbfn is not null)
            {
                cbfn();
            }
            else if (signal is not null)
            {
                Signal.Fire(signal);
            }
        }
    }
}
