namespace EngineUtil.Animation;

/// <summary>Keeps every clip under this object moving while the time scale is 0.</summary>
public sealed class AnimationIgnoreTimeScale : Behaviour
{
    private AnimData[] anims = [];

    protected override void OnStart() =>
        anims = [.. GetComponentsInChildren<ClipPlayer>().SelectMany(player => player.States, (player, state) => new AnimData(player, state))];

    protected override void OnFrame()
    {
        if (Time.Scale == 0)
        {
            Array.ForEach(anims, data => data.Advance());
        }
    }

    /// <summary>One clip of one player.</summary>
    private sealed class AnimData(ClipPlayer anim, ClipState state)
    {
        private float lastTime;
        private bool isActive;
        private bool nextStop;

        public void Advance()
        {
            if (!anim.IsPlayingClip(state.Name))
            {
                isActive = false;
                nextStop = false;
                return;
            }

            if (!isActive)
            {
                isActive = true;
                lastTime = Time.Real;
            }

            var elapsed = Time.Real - lastTime;
            state.Time = Math.Min(elapsed, state.Length);
            if (elapsed < state.Length)
            {
                return;
            }

            // The last pose is shown for a frame before the player stops.
            nextStop = !nextStop;
            if (!nextStop)
            {
                anim.Stop();
            }
        }
    }
}
