/*
 * Draws one character slot of a job in one of three states: locked, empty or filled. Initialize
 * sets the lock and the character together, while UpdateView later changes the character and
 * leaves the lock alone. Both store charaID first, then let LoadIcon choose the picture and the
 * plus or change mark, and finally apply the bonus and buff marks, which depend on charaID. A tap
 * goes to buttonAction, which the owner supplies.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.Modal.ShopDetail;

/// <summary>One character slot of the job details: empty with a plus, a character with a change mark, or locked when no slot is free.</summary>
public sealed class JoinCharacterIcon : UIBase
{
    private const string PathFormat = "LittleCharaIcon/icon_chara_little_ch{0:000}";

    /// <summary>
    /// Static, so the sprites loaded by LoadAndSetIconChange and LoadAndSetIconPlus are shared by
    /// all slots.
    /// </summary>
    private static Sprite? spriteChange;
    private static Sprite? spritePlus;

    [Bound] private SceneObject? iconCharaNone;
#pragma warning disable CS0169 // Laid out by the template: no step changes it.
    [Bound] private Label? textCharaNone;
#pragma warning restore CS0169
    [Bound] private RawImage? iconCharaLittle;
    [Bound] private PushButton? buttonCharaChange;
    [Bound] private Animator? animator;
    [Bound] private Image? iconChange;
    [Bound] private SceneObject? iconLock;
    [Bound] private SceneObject? iconDisabled;
    [Bound] private SceneObject? particleL;
    [Bound] private SceneObject? goUseItemMark;
    [Bound] private SceneObject? goUseItemEffect;

    /// <summary>
    /// 0 means no character; a locked slot gets 0 from Initialize.
    /// </summary>
    private int charaID;
    private bool isLock;
    private bool isBonus;

    public Action? buttonAction { get; set; }

    public int CharaID
    {
        get => charaID;
        set
        {
            charaID = value;
            LoadIcon();
        }
    }

    public bool IsLock
    {
        get => isLock;
        set
        {
            isLock = value;
            SetActive(iconDisabled, value);
            SetActive(iconLock, value);
        }
    }

    public bool IsBonus
    {
        set
        {
            isBonus = value;
            // An empty slot shows no particles even when the bonus flag is true, so charaID has to
            // be set before this.
            SetActive(particleL, value && charaID != 0);
        }
    }

    public void Initialize(bool locked, int chara_id, bool bonus, bool buff)
    {
        // The lock comes before LoadIcon, which reads isLock to decide whether an empty slot shows
        // its plus.
        IsLock = locked;
        // A locked slot drops the given character: locked with chara_id 5 still stores 0.
        charaID = locked ? 0 : chara_id;
        LoadIcon();
        IsBonus = bonus;
        SetBuff(buff);
    }

    public void UpdateView(int chara_id, bool bonus, bool buff)
    {
        charaID = chara_id;
        LoadIcon();
        IsBonus = bonus;
        SetBuff(buff);
    }

    public void SetBuff(bool flag)
    {
        // Like the bonus, the buff marks need a character in the slot, so call this again after
        // charaID changes.
        SetActive(goUseItemMark, flag && charaID != 0);
        SetActive(goUseItemEffect, flag && charaID != 0);
    }

    /// <summary>
    /// With no character, the empty picture and the plus show only if the slot is not locked. With
    /// one, the change mark shows and the portrait is loaded, number 7 giving a path that ends in
    /// ch007.
    /// </summary>
    public void LoadIcon()
    {
        if (charaID == 0)
        {
            SetActive(iconCharaNone, !isLock);
            SetActive(iconCharaLittle, false);
            SetActive(iconChange, !isLock);
            ResourcesManager.LoadPlusIcon(iconChange);
            return;
        }

        SetActive(iconCharaNone, false);
        SetActive(iconCharaLittle, true);
        SetActive(iconChange, true);
        // A texture is accepted only if the slot still holds the character it was requested for,
        // so a slow load cannot overwrite a newer choice or fill in a slot emptied meanwhile.
        var asked = charaID;
        GeneralImageManager.Load(string.Format(PathFormat, charaID), texture =>
        {
            if (texture != null && iconCharaLittle != null && asked == charaID)
            {
                SetTexture(iconCharaLittle, texture);
            }
        });
        ResourcesManager.LoadChangeIcon(iconChange);
    }

    public IEnumerator LoadAndSetIconChange()
    {
        // Loads only while the shared sprite is null, so later calls set it without waiting; a
        // load that gave null is tried again on the next call.
        if (spriteChange is null)
        {
            var request = Resources.LoadAsync<Sprite>(ResourcesManager.ResourcesPath + ResourcesManager.IconChangePath);
            yield return request;
            spriteChange = request.Result;
        }

        SetSprite(iconChange, spriteChange);
    }

    public IEnumerator LoadAndSetIconPlus()
    {
        if (spritePlus is null)
        {
            var request = Resources.LoadAsync<Sprite>(ResourcesManager.ResourcesPath + ResourcesManager.IconPlusPath);
            yield return request;
            spritePlus = request.Result;
        }

        SetSprite(iconChange, spritePlus);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The listener checks neither isLock nor charaID, so buttonAction is also called for an
        // empty or locked slot. It is read at the tap and may be assigned after creation.
        SetButtonListener(buttonCharaChange, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            buttonAction?.Invoke();
            animator?.SetBool("Highlighted", true);
        });
    }
}
