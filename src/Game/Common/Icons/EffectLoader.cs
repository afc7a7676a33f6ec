using EngineUtil;

namespace MIRLAK.Common.Effect;

/// <summary>Gives a particle effect a downloaded picture.</summary>
public sealed class EffectLoader : BehaviourSingleton<EffectLoader>
{
    /// <summary>The effect needs a material. <paramref name="loaded_act"/> runs only once the picture is on it.</summary>
    public static void LoadTexture(ParticleSystem? effectObj, string textureName, Action? loaded_act)
    {
        if (effectObj == null || effectObj.Material == null || string.IsNullOrEmpty(textureName))
        {
            return;
        }

        GeneralImageManager.Load("Effect/" + textureName, texture =>
        {
            if (texture != null && effectObj != null)
            {
                Array.ForEach(effectObj.GetComponentsInChildren<ParticleSystem>(includeInactive: true), each => UIBase.SetTexture(each.Material, texture));
                loaded_act?.Invoke();
            }
        }, tag: LoadTagGenerator.TagNameHome, bHighPriority: true);
    }
}
