namespace MIRLAK.Common.Effect;

/// <summary>Gives a particle effect a downloaded picture.</summary>
public sealed class EffectLoader : BehaviourSingleton<EffectLoader>
{
    public static void LoadTexture(ParticleSystem? effectObj, string textureName, Action? loaded_act) => NotBuilt.Yet("Effect pictures", false);
}
