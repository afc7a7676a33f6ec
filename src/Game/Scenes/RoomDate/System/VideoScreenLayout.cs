/*
 * Passes the picture, name, character icon and talk state of one call tile on to its bound
 * widgets. The mode is not kept in a field: whether the tile shows its icon, or is talking, is
 * read back from which scene objects are active. SetIconMode therefore has to run before
 * ScaleIconActive and TalkSet, which choose by that state. Renewing the name and fading out the
 * talk clip take several frames and run as routines; character icons arrive later through a load
 * callback.
 */
using EngineUtil;

namespace RoomDate;

/// <summary>One tile of a video call: its part of the shared camera picture, the name, the talk marker, the icon mode and the enlarge button.</summary>
public class VideoScreenLayout : UIBase
{
    public const string IconPath = "CharaIcon/icon_chara_ch{0:000}";

    private const string TalkClip = "Talk_Icon";
    private const string TalkOffClip = "Talk_Icon_Off";

    [Bound] private Image? talkFram;
    [Bound] private SceneObject? talkMark;
    [Bound] private ClipPlayer? iconMode;
    [Bound] private RawImage? iconChara;
    [Bound] private Image? iconScale;
    [Bound] private SceneObject[] iconWaitRect = [];
    [Bound] private Label? nameText;
    [Bound] private RawImage? image;
    [Bound] private PushButton? scalBtn;
    [Bound] private RoomDateVideoStampHukidasiUI? stamp;
    [Bound] private Sprite[] scalTex = [];

    /// <summary>
    /// A value below 0 means that no alpha has been noted yet. Relayout notes the label's own alpha
    /// once and reuses it: if a second name arrives while the label is hidden at 0, that 0 is not
    /// taken for the alpha to restore.
    /// </summary>
    private float alpha = -1;

    public string CharaID { get; private set; } = "";

    /// <summary>The tile's rectangle, which its picture fills; none without a picture.</summary>
    public RectTransform? rectTransform => image != null ? RectTransform : null;

    public Rect uvRect
    {
        get => image != null ? image.UvRect : new Rect(0, 0, 1, 1);
        set => image?.UvRect = value;
    }

    public Texture? texture
    {
        get => image?.Texture;
        set => image?.Texture = value;
    }

    public string CharaName => nameText?.Text ?? "";

    public bool IsTalk => talkFram != null && talkFram.SceneObject.ActiveSelf;

    private bool IsIconMode => iconMode != null && iconMode.SceneObject.ActiveSelf;

    /// <summary>The text lays itself out anew, unseen, before it is shown.</summary>
    public void SetName(string name)
    {
        SetText(nameText, name);
        if (nameText != null)
        {
            // The routine runs on the shared manager, not on this tile; without a manager the text
            // is set but not laid out again.
            RoomDateCoroutineManager.Instance?.StartRoutine(Relayout(nameText));
        }
    }

    public void SetCharaIcon(string charaId)
    {
        // Stored before the id is parsed, because the load callback compares against it. An id
        // that is no whole number changes CharaID but leaves the icon as it stands.
        CharaID = charaId;
        if (!int.TryParse(charaId, out var no))
        {
            return;
        }

        SetActive(iconChara, false);
        Array.ForEach(iconWaitRect, part => SetActive(part, false));
        // The number is padded to three digits, so id "7" loads CharaIcon/icon_chara_ch007.
        GeneralImageManager.Load(string.Format(IconPath, no), picture =>
        {
            // The picture can arrive after the tile is gone or after a newer id was set; a late
            // picture for the earlier id is dropped here.
            if (this == null || CharaID != charaId || picture == null)
            {
                return;
            }

            SetTexture(iconChara, picture);
            SetActive(iconChara, true);
            Array.ForEach(iconWaitRect, part => SetActive(part, true));
        }, GeneralImageManager.LoadType.LoadOrDownload, null);
    }

    public void SetIconMode(bool on)
    {
        SetActive(iconMode, on);
        SetActive(scalBtn, !on);
    }

    public void ScaleIconActive(bool on) => SetActive(scalBtn, on && !IsIconMode);

    public void SetScalBtn(Action action)
    {
        if (scalBtn != null)
        {
            // Clearing first keeps a repeated call from stacking actions, so one tap runs only the
            // latest.
            scalBtn.Clicked.RemoveAllListeners();
            scalBtn.Clicked.AddListener(action);
        }
    }

    public void SetScalTex(bool isPlus)
    {
        if (iconScale != null && scalTex.Length >= 2)
        {
            iconScale.Sprite = scalTex[isPlus ? 0 : 1];
        }
    }

    public void SetImageActive(bool isActive) => SetEnable(image, isActive);

    public void TalkSet(bool isOn)
    {
        SetActive(talkFram, isOn);
        SetActive(talkMark, isOn);
        if (iconMode == null)
        {
            return;
        }

        if (isOn)
        {
            // Switching the talk state off leaves the player disabled, so it is enabled again
            // before the clip starts.
            iconMode.Enabled = true;
            iconMode.Play(TalkClip);
        }
        else if (IsIconMode)
        {
            // With the icon showing, the closing clip is played to its end before the player is
            // disabled; otherwise the player is disabled at once.
            StartRoutine(TalkOff(iconMode));
        }
        else
        {
            iconMode.Enabled = false;
        }
    }

    public void SetStamp(string stampName)
    {
        if (stamp != null)
        {
            StartRoutine(stamp.Open(stampName));
        }
    }

    private static IEnumerator TalkOff(ClipPlayer player)
    {
        player.Play(TalkOffClip);
        yield return new WaitWhile(() => player != null && player.IsPlayingClip(TalkOffClip));
        player?.Enabled = false;
    }

    private IEnumerator Relayout(Label label)
    {
        var color = label.Color;
        alpha = alpha < 0 ? color.A : alpha;
        label.Color = color with { A = 0 };
        yield return null;
        if (label == null)
        {
            yield break;
        }

        // Switching the object off and on makes the label lay itself out again; its colour is
        // given back only after that.
        label.SceneObject.SetActive(false);
        label.SceneObject.SetActive(true);
        label.Color = color with { A = alpha };
    }
}
