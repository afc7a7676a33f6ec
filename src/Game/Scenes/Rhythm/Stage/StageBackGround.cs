/*
 * Lets the scenery be frozen and set going again, with clips and particles switched separately and
 * empty slots in either list skipped.
 */
namespace RhythmGame;

/// <summary>The moving scenery behind the lanes.</summary>
public class StageBackGround : Behaviour
{
    [Bound] private ClipPlayer?[] animationBgList = [];
    [Bound] private ParticleSystem?[] particleList = [];

    public void SetEnableAnimations(bool enable)
    {
        foreach (var animation in animationBgList)
        {
            animation?.SetSpeed(enable ? 1 : 0);
        }
    }

    public void SetEnableParticles(bool enable)
    {
        foreach (var particles in particleList)
        {
            if (particles == null)
            {
                continue;
            }

            if (enable)
            {
                particles.Play();
            }
            else
            {
                // Pausing keeps the particles already in the air, so Play carries on from there.
                particles.Pause();
            }
        }
    }
}
