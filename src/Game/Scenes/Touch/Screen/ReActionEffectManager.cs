using MIRLAK.SceneTouch.Character;

namespace MIRLAK.SceneTouch.UI;

/// <summary>A burst of particles for each result. One plays when it is shown, and is hidden again when it has stopped.</summary>
public sealed class ReActionEffectManager : UIBase
{
    private readonly Dictionary<TouchCharacter.ReactionResult, ParticleSystem> allEffect = [];

    [Bound] private ParticleSystem? very_Good_particleSystem;
    [Bound] private ParticleSystem? good_particleSystem;
    [Bound] private ParticleSystem? normal_particleSystem;
    [Bound] private ParticleSystem? bad_particleSystem;
    [Bound] private ParticleSystem? very_Bad_particleSystem;

    public void Initialize()
    {
        allEffect.Clear();
        Register(TouchCharacter.ReactionResult.VERYGOOD, very_Good_particleSystem);
        Register(TouchCharacter.ReactionResult.GOOD, good_particleSystem);
        Register(TouchCharacter.ReactionResult.NORMAL, normal_particleSystem);
        Register(TouchCharacter.ReactionResult.BAD, bad_particleSystem);
        Register(TouchCharacter.ReactionResult.VERYBAD, very_Bad_particleSystem);
    }

    public void SetActiveEffect(TouchCharacter.ReactionResult reActionResult)
    {
        if (allEffect.TryGetValue(reActionResult, out var effect))
        {
            SetActive(effect, true);
        }
    }

    protected override void OnFrame()
    {
        foreach (var effect in allEffect.Values)
        {
            if (effect.IsStopped)
            {
                SetActive(effect, false);
            }
        }
    }

    private void Register(TouchCharacter.ReactionResult result, ParticleSystem? effect)
    {
        if (effect != null)
        {
            allEffect[result] = effect;
        }
    }
}
