/*
 * Shows one stamp and reports its toggle to the list that made it. Init fills it from the choice,
 * and the list then drives its look through PlayAnimation and RevertAlpha.
 */
using EngineUtil;
using System.Globalization;
using EngineUtil.Animation;
using ChoiceData = MIRLAK.Adv.Select.Data;

namespace MIRLAK.Chat.Room.Select.Stamp;

/// <summary>One stamp to reply with, with its price while it has never been chosen.</summary>
public sealed class ItemView : UIBase
{
    private const int RevertFrames = 20;

    [Bound] private Toggle? toggle;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private RawImage? imageStamp;
    [Bound] private SceneObject? goCostRoot;
    [Bound] private Label? textCost;
    [Bound] private SceneObject? goUnselect;
    [Bound] private SceneObject? goSelect;

    /// <summary>
    /// The last clip asked for, so that asking again for the same one doesn't restart it.
    /// </summary>
    private string lastPlayAnimationName = "";

    public Action<ItemView, bool>? OnSelect { get; set; }

    public ChoiceData? Data { get; private set; }

    public void Init(ChoiceData? data)
    {
        Data = data;
        if (data == null)
        {
            return;
        }

        // Emptied first, so an earlier stamp isn't seen until the new picture arrives.
        SetTexture(imageStamp, null);
        GeneralImageManager.Load(data.cmd.GeneralImageId, texture => imageStamp?.Texture = texture);
        if (toggle != null)
        {
            // Without this, a second Init would report each change twice.
            toggle.ValueChanged.RemoveAllListeners();
            AddToggleListener(toggle, on => OnSelect?.Invoke(this, on));
        }

        // A sold stamp loses its price once it has been chosen.
        SetActive(goCostRoot, data.IsPurchase && !data.IsSelected);
        SetText(textCost, data.PurchaseCost.ToString("#,0", CultureInfo.CurrentCulture));
        SetActive(goUnselect, !data.IsSelected);
        SetActive(goSelect, data.IsSelected);
    }

    public void PlayAnimation(string name)
    {
        if (name != lastPlayAnimationName)
        {
            lastPlayAnimationName = name;
            anmInOut?.Play(name);
        }
    }

    public void RevertAlpha()
    {
        if (imageStamp != null)
        {
            // The cast keeps the fraction: at 60 frames a second, 20 / 60 gives about 0.33
            // seconds.
            AlphaTween.Begin(imageStamp.SceneObject, null, 1, RevertFrames / (float)Time.TargetFrameRate);
        }
    }
}
