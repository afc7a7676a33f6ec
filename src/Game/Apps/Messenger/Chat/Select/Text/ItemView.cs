/*
 * Shows one written reply, shortened to fit its box, and plays its in or out animation as its
 * toggle changes before passing the change on through OnSelect.
 */
using System.Globalization;
using EngineUtil.Animation;
using ChoiceData = MIRLAK.Adv.Select.Data;
using MIRLAK.Common;

namespace MIRLAK.Chat.Room.Select.Text;

/// <summary>One reply in words, with its price when it is sold and a mark when it was chosen before.</summary>
public sealed class ItemView : UIBase
{
    [Bound] private Toggle? toggle;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Label? textSelect;
    [Bound] private SceneObject? goCostRoot;
    [Bound] private Label? textCost;
    [Bound] private SceneObject? goUnselect;
    [Bound] private SceneObject? goSelect;
    [Bound] private SceneObject? goMarkDone;

    public Action<ItemView, bool>? OnSelect { get; set; }

    public ChoiceData? Data { get; private set; }

    public void Init(ChoiceData? data)
    {
        Data = data;
        if (data == null)
        {
            return;
        }

        if (textSelect != null)
        {
            // The label's overflow mode is changed only while the text is measured, and is put
            // back below.
            var overflow = textSelect.Overflow;
            textSelect.Overflow = TextOverflow.Overflow;
            // Layout has to be brought up to date here, or the box read next could still have an
            // old size.
            LayoutSystem.Flush();
            var box = textSelect.RectTransform.Rect.Size;
            // Only the label is shortened; Data keeps the full text, which the list shows once the
            // reply is picked.
            textSelect.Text = MessageUtility.GetEllipsis(
                MessageUtility.ReplaceSpace(MessageUtility.SplitByLanguage(data.cmd.Text)), textSelect, box.X, box.Y, 1);
            textSelect.Overflow = overflow;
        }

        if (toggle != null)
        {
            // Clears the listener of an earlier Init, so a change is reported once.
            toggle.ValueChanged.RemoveAllListeners();
            AddToggleListener(toggle, OnToggle);
        }

        // The price stays on a sold reply even after it has been chosen.
        SetActive(goCostRoot, data.IsPurchase);
        SetText(textCost, data.PurchaseCost.ToString("#,0", CultureInfo.CurrentCulture));
        SetActive(goUnselect, !data.IsSelected);
        SetActive(goSelect, data.IsSelected);
        // The mark follows IsPaid, not IsSelected, so a free reply chosen before can lack it.
        SetActive(goMarkDone, data.IsPaid);
    }

    private void OnToggle(bool on)
    {
        if (on)
        {
            anmInOut?.In();
        }
        else
        {
            anmInOut?.Out();
        }

        OnSelect?.Invoke(this, on);
    }
}
