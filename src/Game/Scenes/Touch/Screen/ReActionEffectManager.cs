using MIRLAK.SceneTouch.Character;

namespace MIRLAK.SceneTouch.UI;

/// <summary>A burst of particles for each result. One plays when it is shown, and is hidden again when it has stopped.</summary>
public sealed class ReActionEffectManager : UIBase
{
    /// <summary>From very good to very bad.</summary>
    [Bound] private ParticleSystem[] allEffect = [];

    public void SetActiveEffect(TouchCharacter.ReactionResult reActionResult)
    {
        var effect = allEffect.ElementAtOrDefault((int)reActionResult);
        SetActive(effect, false);
        SetActive(effect, true);
    }

    protected override void OnFrame()
    {
        foreach (var effect in allEffect)
        {
            if (effect.IsStopped)
            {
                SetActive(effect, false);
            }
        }
    }
}
