/*
 * Plays the clips and particle bursts that fit one judgement. Init wakes the object, picks the
 * clips by its flags and restarts the main clip; OnFrame watches that clip and switches the object
 * off when it stops. The main clip therefore sets how long the whole effect stays.
 */
using MIRLAK.Data;

namespace RhythmGame.UI;

/// <summary>A judgement and the burst of its hit. It hides itself when done, and is then used again.</summary>
public sealed class TimingEffectUI : Behaviour
{
    private const string EffectPrefix = "fx_";

    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private ClipPlayer animationHitNormal = null!;
    [Bound] private ClipPlayer animationHitFinish = null!;
    [Bound] private ClipPlayer animationMultiHit = null!;
    [Bound] private ParticleSystem particleNormal = null!;
    [Bound] private ParticleSystem particleAll = null!;

    public void Init(bool isFinish, bool isMultiTap, bool skillAssist, bool allNotesScoreUp)
    {
        SceneObject.SetActive(true);
        animationHitNormal.ShowAndPlay(!isFinish);
        animationHitFinish.ShowAndPlay(isFinish);
        animationMultiHit.ShowAndPlay(isMultiTap);
        animationMain.Restart(skillAssist ? "Timing_Text_Assist" : "Timing_Text");
        if (SaveData.Instance.userData.IsBattleEffect)
        {
            // One burst shows and the other is switched off, since an earlier use may have left it
            // on.
            ShowAndPlay(particleNormal, !allNotesScoreUp);
            ShowAndPlay(particleAll, allNotesScoreUp);
        }
        else
        {
            // Without effects the bursts and the pieces named as effects go for good.
            SceneObject.RemoveRhythmGameParticlesInChilren();
            Transform.RemoveObject(EffectPrefix);
        }
    }

    protected override void OnFrame() => SceneObject.SetActive(animationMain.IsPlaying);

    private static void ShowAndPlay(ParticleSystem burst, bool shown)
    {
        // A burst that is absent is passed over, so Init need not check for it.
        if (burst != null)
        {
            burst.SceneObject.SetActive(shown);
            if (shown)
            {
                burst.Play();
            }
        }
    }
}
