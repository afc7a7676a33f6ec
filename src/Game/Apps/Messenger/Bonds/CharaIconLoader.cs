/*
 * Loads a character's icon into a RawImage, one routine per request. The public methods differ
 * only in the icon type, from which PathOf builds the image path. Load hides the picture, asks
 * GeneralImageManager for the texture and waits until the local Show callback has answered, then
 * tells the caller.
 */
using EngineUtil;
using MIRLAK.Common;

namespace MIRLAK.Relation;

/// <summary>Loads the characters' icons. A picture is hidden until its icon has come.</summary>
public sealed class CharaIconLoader : BehaviourSingleton<CharaIconLoader>
{
    public enum IconType
    {
        RelationInfo,
        RelationLevel,
        Invalid,
        Little,
    }

    /// <summary>One flag for all loads, cleared by whichever ends.</summary>
    public static bool IsLoading { get; private set; }

    public static void LoadRelationInfoIcon(RawImage? image, int chara_id, Action? loaded_action = null) =>
        StartRoutineByInstance(Load(IconType.RelationInfo, image, chara_id, loaded_action));

    public static void LoadRelationLevelIcon(RawImage? image, int chara_id, Action? loaded_action = null) =>
        StartRoutineByInstance(Load(IconType.RelationLevel, image, chara_id, loaded_action));

    public static void LoadLittleIcon(RawImage? image, int chara_id, Action? loaded_action = null) =>
        StartRoutineByInstance(Load(IconType.Little, image, chara_id, loaded_action));

    /// <summary>
    /// Ids are padded to at least three digits, so 7 ends in ch007 while 1234 keeps its four. Types
    /// without a picture give an empty path.
    /// </summary>
    private static string PathOf(IconType type, int charaId) => type switch
    {
        IconType.RelationInfo => $"Touch/icon_chara/icon_chara_m_ch{charaId:000}",
        IconType.RelationLevel => $"Touch/icon_chara/icon_chara_m2_ch{charaId:000}",
        IconType.Little => $"LittleCharaIcon/icon_chara_little_ch{charaId:000}",
        _ => "",
    };

    private static IEnumerator Load(IconType type, RawImage? image, int charaId, Action? onLoaded)
    {
        var answered = false;

        // The flag goes however the routine ends, so that nothing waits on it for ever.
        IsLoading = true;
        try
        {
            SetActive(image, false);
            GeneralImageManager.Load(PathOf(type, charaId), Show, tag: LoadTagGenerator.TagNameHome, bHighPriority: true);
            // Waiting on a flag, not on the callback itself, also works when Show is called before
            // Load returns.
            yield return new WaitWhile(() => !answered);
            // Runs whether or not an icon came, and before this load clears IsLoading.
            onLoaded?.Invoke();
        }
        finally
        {
            IsLoading = false;
        }

        void Show(Texture? icon)
        {
            // Set before the null check, so that a missing icon still ends the wait; the picture
            // then stays hidden.
            answered = true;
            if (icon != null)
            {
                UIBase.SetTexture(image, icon);
                SetActive(image, true);
            }
        }
    }
}
