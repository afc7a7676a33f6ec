using EngineUtil.Scene;

namespace MIRLAK.SceneVidivozu.UI.BG;

/// <summary>A picture that is softened behind the character, except in the dress-up app, where it is being chosen.</summary>
public sealed class BlurOnBg : CustomBgBase
{
    protected override void OnCreate() => SetEnable(Effect, SceneManager.CurrentSceneId != SceneId.SceneVidivozu);
}
