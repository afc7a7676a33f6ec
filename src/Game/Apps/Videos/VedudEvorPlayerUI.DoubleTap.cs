/*
 * Turns the taps of one pointer relay into a single or a double action. OnTap either raises the
 * double action at once or starts WaitSingle, whose end raises the single one; they share the
 * first tap's time and the pending routine. Call Dispose before dropping an instance, since its
 * handler sits on the relay and its routine runs on the scene manager.
 */
using EngineUtil.Scene;

namespace MIRLAK.SceneVedudEvor;

public sealed partial class VedudEvorPlayerUI
{
    /// <summary>Tells a single tap, about 0.3 s late, from a double tap on one area; taps within 0.3 s of the first all count as double.</summary>
    public sealed class DoubleTap
    {
        public const float DoubleTapThreashold = 0.3f;

        private readonly PointerRelay? eventTrigger;
        private readonly Action onDoubleTap;
        private readonly Action onTap;
        private float time = float.NegativeInfinity;
        private Routine? coTap;

        public DoubleTap(PointerRelay? eventTrigger, Action onDoubleTap, Action onTap)
        {
            (this.eventTrigger, this.onDoubleTap, this.onTap) = (eventTrigger, onDoubleTap, onTap);
            eventTrigger?.Clicked = _ => OnTap();
        }

        public void Dispose()
        {
            eventTrigger?.Clicked = null;
            SceneManager.StopRoutineByInstance(coTap);
            coTap = null;
        }

        private void OnTap()
        {
            SceneManager.StopRoutineByInstance(coTap);
            coTap = null;
            if (Time.Now - time < DoubleTapThreashold)
            {
                // The time stays that of the first tap: taps at 0, 0.1 and 0.2 s raise this twice,
                // and one at 0.35 s starts a new wait.
                onDoubleTap();
                return;
            }

            time = Time.Now;
            coTap = SceneManager.StartRoutineByInstance(WaitSingle());
        }

        private IEnumerator WaitSingle()
        {
            float waited = 0;
            while (waited < DoubleTapThreashold)
            {
                yield return null;
                waited += Time.Delta;
            }

            // Cleared before the callback, which may lead to Dispose (the controls' Off does);
            // that would otherwise stop the routine now running.
            coTap = null;
            onTap();
        }
    }
}
