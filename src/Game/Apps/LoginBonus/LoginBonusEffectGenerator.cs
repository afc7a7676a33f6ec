/*
 * Spawns one particle effect under a given parent and hands its particle system to the texture
 * loader. Generate is static and takes its templates from the singleton instance.
 */
using MIRLAK.Common.Effect;
using MIRLAK.Data;

namespace MIRLAK.LoginBonus;

/// <summary>Makes the effect that plays behind a bonus; effect type t is template t - 1.</summary>
public sealed class LoginBonusEffectGenerator : BehaviourSingleton<LoginBonusEffectGenerator>
{
    [Bound] private SceneObject[] effectTemplates = [];

    public static void Generate(int effectType, string texture, Transform? parent)
    {
        if (!SaveData.Instance.userData.IsEffect || parent == null)
        {
            return;
        }

        var templates = Instance.effectTemplates;
        // With three templates, types 1 to 3 pick indexes 0 to 2, while 0 and 4 make nothing.
        if (effectType < 1 || effectType > templates.Length || templates[effectType - 1] is not { } template || template == null)
        {
            return;
        }

        var effect = Instantiate(template, parent);
        effect.SetActive(true);
        EffectLoader.LoadTexture(effect.GetComponent<ParticleSystem>(), texture, null);
    }
}
