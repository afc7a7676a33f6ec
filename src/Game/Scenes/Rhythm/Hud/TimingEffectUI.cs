using MIRLAK.Data;

namespace RhythmGame.UI;

/// <summary>A judgement and the burst of its hit. It hides itself when done, and is then used again.</summary>
public sealed class TimingEffectUI : Behaviour
{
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
        var hasEffects = SaveData.Instance.userData.IsBattleEffect;
        particleNormal.SceneObject.SetActive(hasEffects && !allNotesScoreUp);
        particleAll.SceneObject.SetActive(hasEffects && allNotesScoreUp);
    }

    protected override void OnFrame() => SceneObject.SetActive(animationMain.IsPlaying);
}
