using EngineUtil;
using MIRLAK.Common;

namespace MIRLAK.Relation;

/// <summary>Loads the characters' icons.</summary>
public sealed class CharaIconLoader : BehaviourSingleton<CharaIconLoader>
{
    /// <summary>The picture is hidden until its texture has arrived.</summary>
    public static void LoadLittleIcon(RawImage? image, int chara_id, Action? loaded_action = null)
    {
        SetActive(image, false);
        GeneralImageManager.Load($"LittleCharaIcon/icon_chara_little_ch{chara_id:D3}", texture =>
        {
            UIBase.SetTexture(image, texture);
            SetActive(image, texture != null);
            loaded_action?.Invoke();
        }, tag: LoadTagGenerator.TagNameHome, bHighPriority: true);
    }
}
