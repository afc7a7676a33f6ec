/*
 * Shows a character by loading its picture from its ID and playing a clip that follows the working
 * state. ID 0 means no character and hides the icon. Initialize sets both at once; the CharaID and
 * IsWorking setters change one each.
 */
using EngineUtil;
using MIRLAK.Common;

namespace MIRLAK.SceneJOBS.UI;

/// <summary>A small picture of a working character, with its working or finished animation and the mark of a buff item.</summary>
public sealed class CharacterIcon : UIBase
{
    private const string WorkingClip = "Chara_Jobs_Working";
    private const string FinishClip = "Chara_Jobs_Working_Finish";
    private const string PathFormat = "LittleCharaIcon/icon_chara_little_ch{0:000}";

    [Bound] private ClipPlayer? anim;
    [Bound] private RawImage? iconCharaLittle;
    [Bound] private SceneObject? iconAse01;
    [Bound] private SceneObject? iconAse02;
    [Bound] private SceneObject? goItemUse;

    private bool isWorking;
    private int charaID;

    public int CharaID
    {
        get => charaID;
        set
        {
            charaID = value;
            LoadIcon();
        }
    }

    public bool IsWorking
    {
        get => isWorking;
        set
        {
            isWorking = value;
            SetActive(iconAse01, value);
            SetActive(iconAse02, value);
            // An inactive icon only stores the state and plays nothing.
            if (anim != null && anim.SceneObject.ActiveInHierarchy)
            {
                anim.Stop();
                anim.Play(value ? WorkingClip : FinishClip);
            }
        }
    }

    public void Initialize(int chara_id, bool is_working)
    {
        charaID = chara_id;
        LoadIcon();
        // Follows LoadIcon, which activates the root; the setter plays its clip only on an active
        // object.
        IsWorking = is_working;
    }

    public void LoadIcon()
    {
        var root = anim != null ? anim.SceneObject : SceneObject;
        if (charaID == 0)
        {
            SetActive(root, false);
            return;
        }

        SetActive(root, true);
        SetActive(iconCharaLittle, false);
        // Remembers which ID was asked for, so a late picture is dropped: if the ID goes from 3 to
        // 8 during loading, picture 3 is ignored.
        var asked = charaID;
        GeneralImageManager.Load(string.Format(PathFormat, charaID), texture =>
        {
            if (texture != null && iconCharaLittle != null && asked == charaID)
            {
                SetTexture(iconCharaLittle, texture);
                SetActive(iconCharaLittle, true);
            }
        });
        if (anim is { IsPlaying: true })
        {
            IsWorking = isWorking;
        }
    }

    /// <summary>
    /// An empty icon never shows the mark, so set the character first.
    /// </summary>
    public void SetItemUse(bool flag) => SetActive(goItemUse, flag && charaID != 0);
}
