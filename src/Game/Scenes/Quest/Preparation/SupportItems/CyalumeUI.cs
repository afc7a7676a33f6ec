/*
 * A tappable item icon that works in two ways, depending on which Initialize was called. As a list
 * row it reports the item and the new state to a callback and leaves storing to the owner. As a
 * performer's stick it writes the choice itself, into the shared Support arrays and the current
 * team, and recalculates that team. Both ways read the owned count at the moment of the tap,
 * through GetNowHaveNum.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Util.Sound;
using Support = MIRLAK.SceneQuest.SupportItemInfo.SupportItemInfo;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A glow stick to choose, with how many are left. In a list, choosing the chosen one puts it back; on a slot, it goes to that performer.</summary>
public sealed class CyalumeUI : UIBase
{
    [Bound] private PushButton iconButton = null!;
    [Bound] private RawImage? iconImage;
    [Bound] private Label? nameText;
    [Bound] private Label haveNumText = null!;
    [Bound] private SceneObject nowSelect = null!;

    /// <summary>
    /// Counted from 1, while the Support arrays, the team's cards and setCyalumes count from 0:
    /// performer 1 uses index 0.
    /// </summary>
    private int setToCharaNum;
    private int supportItemID;
    private Action? closeEvent;
    private Action? notHaveEvent;
    private Action? onButtonOnShot;
    private bool isSelected;

    public int SupportItemID => supportItemID;

    public RectTransform? RectIcon => iconImage?.RectTransform;

    /// <summary>The one in use is not counted among those left.</summary>
    public static void ShowItem(int itemId, bool isInUse, RawImage icon, Label count)
    {
        // Three owned with one in use shows 2; none owned with one in use stays at 0 instead of
        // -1.
        count.Text = $"{Math.Max(0, ItemDataManager.TotalCountByItemId(itemId) - (isInUse ? 1 : 0)):#,0}";
        if (ItemDataManager.Get_NoUser(itemId).MasterData is { } item)
        {
            GeneralImageManager.Load(item.ItemIconPath, picture => SetTexture(icon, picture));
        }
    }

    /// <summary>A row of a list.</summary>
    public void Initialize(int itemId, bool selected, Action<int, bool> onSelectItem, Action? onEmpty)
    {
        // Hidden until the picture has loaded, so no stale or blank image shows; a load that
        // yields null leaves it hidden.
        SetActive(iconImage, false);
        if (ItemDataManager.Get(itemId)?.MasterData is { } item)
        {
            SetText(nameText, item.title);
            GeneralImageManager.Load(item.ItemIconPath, picture =>
            {
                SetActive(iconImage, picture != null);
                SetTexture(iconImage, picture);
            });
        }

        (supportItemID, isSelected) = (itemId, selected);
        SetActive(nowSelect, selected);
        SetButtonListener(iconButton, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            // Tested before the count, so the chosen stick can be put back even when none are
            // left. The value is the one passed to Initialize, so a row has to be initialized
            // again to show a new choice.
            if (selected)
            {
                onSelectItem(itemId, false);
            }
            else if (GetNowHaveNum() < 1)
            {
                onEmpty?.Invoke();
            }
            else
            {
                onSelectItem(itemId, true);
            }

            // Cleared before it is invoked, so an action that registers another one does not lose
            // it. This runs after all three outcomes above, the empty one included.
            var once = onButtonOnShot;
            onButtonOnShot = null;
            once?.Invoke();
        });
        UpdateHaveNumUI();
    }

    /// <summary>A stick for one performer's slot, counted from 1. The owned count is read when it is tapped.</summary>
    public void Initialize(Texture? iconTexture, int setToCharaNum, int supportItemID, int haveNum, Action? setItemEvent, Action? notHaveEvent)
    {
        SetTexture(iconImage, iconTexture);
        (this.setToCharaNum, this.supportItemID, closeEvent, this.notHaveEvent) = (setToCharaNum, supportItemID, setItemEvent, notHaveEvent);
        SetButtonListener(iconButton, OnIconButton);
        // The mark follows the item id stored for the slot, whereas a tap compares pictures.
        SetActive(nowSelect, Support.SupportItemIDList[setToCharaNum - 1] == supportItemID);
    }

    public void UpdateHaveNumUI() => haveNumText.Text = $"{GetNowHaveNum():#,0}";

    public int GetNowHaveNum()
    {
        var owned = ItemDataManager.Get(supportItemID)?.Data.TotalCount ?? 0;
        // Five owned shows 4 on the selected row, because one is already taken. The slot form of
        // Initialize does not set isSelected, so there the full count normally applies.
        return isSelected ? Math.Max(0, owned - 1) : owned;
    }

    public void AddOnButtonAction(Action action) => onButtonOnShot += action;

    private void OnIconButton()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        var slot = setToCharaNum - 1;
        // Tapping the stick whose picture the slot already holds takes it off: picture and id are
        // reset to null and 0. This comes before the count check, so removal works with none left.
        if (iconImage?.Texture is { } picture && picture == Support.SupportItemIcon[slot])
        {
            Support.IsSetItemIcon = false;
            SetSelectItem(null, 0);
            return;
        }

        if (GetNowHaveNum() == 0)
        {
            notHaveEvent?.Invoke();
            return;
        }

        if (iconImage == null)
        {
            return;
        }

        Support.IsSetItemIcon = true;
        SetSelectItem(iconImage.Texture, supportItemID);
        // The voice needs a performer in the slot: for performer 3 the team must have at least
        // three cards and the one at index 2 must not be null.
        if (BattlePrepareModalSetting.GetNowTeamData()?.chara is { } cards && cards.Length >= setToCharaNum && cards[slot] is { } card)
        {
            Sound.Manager.StopVoice();
            Sound.Manager.PlayVoice($"VO{CharacterNumber(card.master_charaCard?.chara_id ?? 0):000}_menu001");
        }
    }

    private static int CharacterNumber(int characterId) => CharacterManager.GetById(characterId)?.CharaNo ?? 0;

    private void SetSelectItem(Texture? picture, int itemId)
    {
        var slot = setToCharaNum - 1;
        (Support.SupportItemIcon[slot], Support.SupportItemIDList[slot]) = (picture, itemId);
        // With useTeamNo at 0 or -1 the choice goes to saveRecommendedTeam; otherwise to the team
        // with that number, and if none is found just the shared arrays change.
        var team = TeamDataManager.useTeamNo is not (0 or -1)
            ? TeamDataManager.teamList.Find(entry => entry.team.no == TeamDataManager.useTeamNo)
            : TeamDataManager.saveRecommendedTeam;
        if (team is not null)
        {
            team.setCyalumes[slot] = itemId;
            // Has to follow the write above, so that the calculation sees the new stick.
            team.ParamCalculation();
        }

        // Runs after both setting and removing, once the shared arrays and the team are up to
        // date.
        closeEvent?.Invoke();
    }
}
