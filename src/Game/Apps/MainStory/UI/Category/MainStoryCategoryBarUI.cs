/*
 * Holds the state and look of a single wheel entry, while MainStoryCategoryUI decides which entry
 * is selected. Init comes first: it stores the category and lock state, picks the picture and
 * routes toggle changes to the wheel's callback. After that the wheel calls SetOn at each
 * selection, and compares categoryId, so repeated bars of one category light up together.
 */
using EngineUtil.Animation;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.System;

namespace MIRLAK.SceneMainStory;

/// <summary>One shelf on the wheel: its name picture, on while it stands on the selection line, dimmed while it is still to come.</summary>
public class MainStoryCategoryBarUI : UIBase
{
    [Bound] private SystemToggle? toggle;
    [Bound] private Image? toggleImage;
    [Bound] private RawImage? image;
    [Bound] private RectTransform? rect;
    [Bound] private AnimationInOut? anim;
    [Bound] private Texture? comingSoonTex;
    [Bound] private Texture[] japaneseTex = [];
    [Bound] private Texture[] englishTex = [];
    [Bound] private Label? nameText;
    [Bound] private SceneObject? comingSoonMark;

    public int categoryId { get; private set; }

    public bool isLocked { get; private set; }

    /// <summary>
    /// While true, the next SetOn reaches the toggle even if its state already matches; SetTab sets
    /// it again to force a replay.
    /// </summary>
    public bool isFirstSetOn { get; set; } = true;

    public RectTransform getRect => rect ?? (RectTransform)Transform;

    public bool isAnim => anim != null && anim.IsPlaying;

    public void Init(int index, int categoryType, bool isLock, Action<int, int>? act)
    {
        (categoryId, isLocked) = (categoryType, isLock);
        var pictures = SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? japaneseTex : englishTex;
        // Category types count from 1, so type 3 takes pictures[2]; a type outside the array gives
        // null, and SetTex then keeps the current picture.
        SetTex(isLock ? comingSoonTex : categoryType >= 1 && categoryType <= pictures.Length ? pictures[categoryType - 1] : null);
        SetText(nameText, LocalizeManager.Get($"MAIN_STORY_CATEGORY_NAME_0{categoryType}"));
        SetActive(comingSoonMark, isLock);
        if (toggle != null)
        {
            // The new toggle value is ignored; index lives only in this closure, so a clone
            // reports its own index with the shared category type.
            toggle.OnToggleChange = _ => act?.Invoke(index, categoryType);
        }
    }

    public void SetTex(Texture? texture)
    {
        if (image != null && texture != null)
        {
            SetTexture(image, texture);
        }
    }

    public void SetOn(bool isOn, bool bImmediate)
    {
        if (toggle != null && (isOn != toggle.IsOn || isFirstSetOn))
        {
            toggle.SetOn(isOn, bImmediate);
            isFirstSetOn = false;
        }

        // A selected bar stops taking pointer hits, so tapping it again does not toggle it off.
        toggleImage?.RaycastTarget = !isOn;
        image?.RaycastTarget = !isOn;
    }
}
