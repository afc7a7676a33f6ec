/*
 * Draws a costume's picture with its selected and locked marks, and turns presses into one of
 * three callbacks. Initialize stores the costume, wires the button, starts the picture loading and
 * draws the marks from the server's flags. A click then goes through OnClick, which reports either
 * a choice or a locked costume, while a held press reports itself and suspends the click until the
 * press ends. IsSelect can be set from outside, but the marks change only when UpdateView is
 * called.
 */
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using BattleCostume = MIRLAK.Network.Response.Collection.List.BattleCostume;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One battle costume of a character. A held press shows its name instead of choosing it.</summary>
public sealed class CostumeListIconUI : UIBase
{
    [Bound] private ButtonExtention buttonIcon = null!;
    [Bound] private SceneObject rootUnSelectedIcons = null!;
    [Bound] private SceneObject? rootSelectedIcons;
    [Bound] private SceneObject imageDefaultIcon = null!;
    [Bound] private SceneObject imageSelectMark = null!;
    [Bound] private SceneObject imageLockFilter = null!;
    [Bound] private RawImage[] imageCostumeIcons = [];

    private readonly AssetLoader loader = new();
    private Action<CostumeListIconUI>? onSelectCostumeEvent;
    private Action<CostumeListIconUI>? onSelectLockedCostumeEvent;

    public bool IsSelect { get; set; }

    public int CharaID { get; private set; }

    public BattleCostume? cosutmeInfo { get; set; }

    /// <summary>
    /// Looked up again at each read; null without a costume, without the cached response or when
    /// the id is not found. The three properties below then fall back to 0 or an empty string.
    /// </summary>
    public MasterCollection.List? MstCollection => cosutmeInfo is null ? null : ResponseCache.MetaGetData?.GetCollection(cosutmeInfo.id);

    public int CostumeID => MstCollection?.collection_id ?? 0;

    public string CostumeName => MstCollection?.title ?? "";

    public string CostumeTextureName => MstCollection?.collection_code ?? "";

    public bool IsLongPressButton => buttonIcon.IsPressing;

    /// <summary>
    /// The selected root is optional, so the icon's own object serves as the anchor when it is not
    /// bound.
    /// </summary>
    public SceneObject NameAnchor => rootSelectedIcons ?? SceneObject;

    public void Initialize(
        int charaId, BattleCostume costume, Action<CostumeListIconUI> onSelected, Action<CostumeListIconUI> onLocked, Action<CostumeListIconUI> onLongPressed)
    {
        (CharaID, cosutmeInfo, onSelectCostumeEvent, onSelectLockedCostumeEvent) = (charaId, costume, onSelected, onLocked);
        buttonIcon.onLongPress.RemoveAllListeners();
        // Dropping the click listener during a hold keeps the same press from also choosing the
        // costume. BindClick puts it back when the press ends.
        buttonIcon.onLongPress.AddListener(() =>
        {
            onLongPressed(this);
            buttonIcon.Clicked.RemoveAllListeners();
        });
        buttonIcon.onPressEnded.RemoveAllListeners();
        buttonIcon.onPressEnded.AddListener(BindClick);
        BindClick();
        // CharaID and cosutmeInfo must be set before this, since the routine takes the texture's
        // name from them.
        SceneManager.StartRoutineByInstance(LoadPicture(), this);
        IsSelect = costume.is_set == 1;
        UpdateView();
    }

    public void UpdateView()
    {
        SetActive(imageSelectMark, IsSelect);
        // Locked unless is_get is 1, so a missing costume shows the lock too.
        SetActive(imageLockFilter, cosutmeInfo is not { is_get: 1 });
    }

    protected override void OnCreate()
    {
        SetActive(rootUnSelectedIcons, false);
        SetActive(imageDefaultIcon, false);
    }

    private void BindClick()
    {
        // Clearing first keeps one click listener however often this runs; it runs at Initialize
        // and after each press.
        buttonIcon.Clicked.RemoveAllListeners();
        buttonIcon.Clicked.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (IsSelect)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        if (cosutmeInfo is null)
        {
            return;
        }

        if (cosutmeInfo.is_get != 1)
        {
            onSelectLockedCostumeEvent?.Invoke(this);
            return;
        }

        // The callback runs while IsSelect is still false here, so an owner that clears the mark
        // on its icons does not undo this choice: the mark is set afterwards.
        onSelectCostumeEvent?.Invoke(this);
        IsSelect = true;
        UpdateView();
    }

    // Runs on the scene manager, so that a picture that arrives after the icon has gone does no harm.
    private IEnumerator LoadPicture()
    {
        foreach (var image in imageCostumeIcons)
        {
            SetActive(image, false);
        }

        SetActive(imageDefaultIcon, true);
        var isLoaded = false;
        Texture? picture = null;
        loader.LoadBattleCostumeTexture(CharaID, CostumeTextureName, texture => (picture, isLoaded) = (texture, true));
        // Waits on the flag and not on the picture, because the loader may answer with null; the
        // costume images then stay hidden.
        yield return new WaitUntil(() => isLoaded);
        if (this == null)
        {
            yield break;
        }

        foreach (var image in imageCostumeIcons)
        {
            SetActive(image, picture != null);
            image.Texture = picture;
        }

        SetActive(imageDefaultIcon, false);
    }
}
