/*
 * Draws one post and switches it between its possible forms. Init sets the sender, the side and
 * the chat; SetWriting may then show the writing bubble until one of the setters replaces it. Each
 * setter hides the forms it doesn't need and shows its own, and those that return a routine must
 * be run to the end for the sizes, pictures and clicks to be in place. A restored post skips the
 * sound and, for plain messages, the waits for layout. Read marks are added separately through
 * SetReaded.
 */
using EngineUtil;
using UI;
using MIRLAK.Adv;
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Chat.Room;

/// <summary>A post in a chat: it is first the writing bubble, then whichever kind of post its setter makes of it.</summary>
public sealed class TalkItem : TalkItemBase
{
    /// <summary>How wide a balloon's text may run, less one font size.</summary>
    private const float TextWidth = 737;
    private const int LinesOnAPage = 100;

    [Bound] private LayoutGroup? layoutGroup;
    [Bound] private RawImage? imageCharaIcon;
    [Bound] private SceneObject? goNozoki;
    [Bound] private SceneObject? goCharaNameRoot;
    [Bound] private Label? textName;
    [Bound] private EmojiText? textMessage;
    [Bound] private RectTransform? transHukidashiRoot;
    [Bound] private RectTransform? transHukidashi;
    [Bound] private SceneObject? goWritingRoot;
    [Bound] private TalkItemPicture? itemPicture;
    [Bound] private SceneObject? goStampRoot;
    [Bound] private RawImage? imageStamp;
    [Bound] private TalkItemPhone? itemPhone;
    [Bound] private TalkItemVoiceMessage? itemVoiceMessage;
    [Bound] private ReadMark[] readMarks = [];

    /// <summary>
    /// Who has read this post, each id once; its length is the number shown in a group.
    /// </summary>
    private readonly List<int> readedCharaIds = [];
    private TalkSide side;
    private int charaId;
    private Sns? snsData;

    /// <summary>
    /// 0 means nothing is to be paid, either because it is free or because it has been obtained.
    /// </summary>
    public int PurchaseCost { get; set; }

    public MediaType MediaType { get; set; }

    public string ImagePath { get; set; } = "";

    public string ThumbnailPath { get; set; } = "";

    public ScenarioSave.List.Photo? PhotoData { get; set; }

    public ScenarioSave.List.Movie? MovieData { get; set; }

    public int CharaId => charaId;

    public bool IsPhone => itemPhone != null && itemPhone.SceneObject.ActiveSelf;

    /// <summary>
    /// True when the chat's right side belongs to a character id other than 0; without a chat it is
    /// false.
    /// </summary>
    private bool IsPeeking => snsData is { rightCharaId: not 0 };

    public void Init(TalkSide side, int id, int charaId, Sns snsData, string name)
    {
        Init(id);
        // The message, picture and stamp setters don't hide these two, so Init has to.
        SetActive(itemPhone, false);
        SetActive(itemVoiceMessage, false);
        (this.side, this.charaId, this.snsData) = (side, charaId, snsData);
        MediaType = MediaType.None;
        Array.ForEach(readMarks, mark => SetActive(mark, false));
        SetIcon();
        SetText(textName, name);
        // On the right the name shows only when IsPeeking holds; on the left only when the chat
        // has more than one user. Any other side keeps the template's state.
        if (side == TalkSide.Right)
        {
            SetActive(goCharaNameRoot, IsPeeking);
            SetActive(goNozoki, IsPeeking);
        }
        else if (side == TalkSide.Left)
        {
            SetActive(goCharaNameRoot, snsData.users.Count > 1);
        }
    }

    public void SetIcon()
    {
        if (charaId == 0 || imageCharaIcon == null)
        {
            return;
        }

        // Emptied so that a former icon isn't seen while the new one loads.
        SetTexture(imageCharaIcon, null);
        GeneralImageManager.Load(snsData?.GetUser(charaId)?.profileImage ?? "", imageCharaIcon);
    }

    public void SetWriting()
    {
        SetActive(transHukidashiRoot, false);
        SetActive(goWritingRoot, true);
        SetActive(itemPicture, false);
        SetActive(goStampRoot, false);
    }

    public IEnumerator SetMessage(string message, bool bRestore)
    {
        // The text goes in while the balloon is still hidden, so its size can be settled before it
        // shows.
        Fit(message);
        if (!bRestore)
        {
            // Up to here a writing bubble stays in view, and the sound falls together with the
            // balloon's appearance.
            yield return CopyBalloonSize();
            SePlayer.PlaySE(SeId.ChatMessage);
        }

        ShowBalloon(showPeek: IsPeeking);
        if (bRestore)
        {
            // A restored message is complete without a single wait, so a long log can be rebuilt
            // quickly.
            yield break;
        }

        // A group notices a child's new size only once it has been switched off and on, one level a frame.
        for (var level = transHukidashiRoot?.Parent; level != null && level != Transform; level = level.Parent)
        {
            // Works outwards from the balloon's parent and stops below this item; the frame
            // between levels lets the inner one settle before the outer one measures it.
            Relayout(level);
            yield return null;
        }

        yield return null;
        if (layoutGroup != null)
        {
            // The item's own group comes last, once the levels inside it have their sizes.
            layoutGroup.Enabled = false;
            layoutGroup.Enabled = true;
        }
    }

    public IEnumerator SetStageDirection(string message, bool bRestore)
    {
        Fit(message);
        // Unlike a plain message, this waits for the balloon's size even when restored.
        yield return CopyBalloonSize();
        if (!bRestore)
        {
            SePlayer.PlaySE(SeId.ChatMessage);
        }

        ShowBalloon(showPeek: false);
        if (transHukidashi == null)
        {
            yield break;
        }

        yield return null;
        for (var level = transHukidashiRoot?.Parent; level != null && level != Transform; level = level.Parent)
        {
            // All levels are done in the same frame here, after a single wait.
            Relayout(level);
        }
    }

    public IEnumerator SetImage(string image, int purchaseCost, Action<TalkItem> onFullScreen, ScenarioSave.List.Photo? photo, bool bImmediate)
    {
        ShowMedia(bImmediate);
        (MediaType, ImagePath, PhotoData) = (MediaType.Picture, image, photo);
        // A photo already obtained costs nothing: with a price of 50 and is_get at 1, PurchaseCost
        // becomes 0 and the picture is told that nothing is owed.
        PurchaseCost = photo is { is_get: not 0 } ? 0 : purchaseCost;
        if (itemPicture != null)
        {
            yield return itemPicture.SetImage(image, bImmediate, PurchaseCost < 1);
            // Set after the wait, so a tap has no effect from this post until the picture has been
            // handled.
            itemPicture.SetOnClick(() => onFullScreen(this));
            itemPicture.SetCost(PurchaseCost);
        }

        SetActive(goNozoki, IsPeeking);
    }

    public IEnumerator SetMovie(
        string moviePath, int purchaseCost, string thumbnailPath, Action<TalkItem> onFullScreen, ScenarioSave.List.Movie? movie, bool bImmediate)
    {
        // Follows the same steps as SetImage, but ImagePath holds the movie's path and the picture
        // shows the thumbnail.
        ShowMedia(bImmediate);
        (MediaType, ImagePath, ThumbnailPath, MovieData) = (MediaType.Movie, moviePath, thumbnailPath, movie);
        PurchaseCost = movie is { is_get: not 0 } ? 0 : purchaseCost;
        if (itemPicture != null)
        {
            yield return itemPicture.SetMovie(thumbnailPath, bImmediate, PurchaseCost < 1);
            itemPicture.SetOnClick(() => onFullScreen(this));
            itemPicture.SetCost(PurchaseCost);
        }

        SetActive(goNozoki, IsPeeking);
    }

    public IEnumerator SetStamp(string image, bool bRestore)
    {
        if (!bRestore)
        {
            SePlayer.PlaySE(SeId.ChatStamp);
        }

        SetActive(transHukidashiRoot, false);
        SetActive(goWritingRoot, false);
        SetActive(itemPicture, false);
        SetActive(goStampRoot, true);
        if (image != "" && imageStamp != null)
        {
            // Transparent until the texture arrives, so no blank white square shows in the
            // meantime.
            imageStamp.Color = Color.White with { A = 0 };
            var answered = false;
            GeneralImageManager.Load(image, texture =>
            {
                // Set before the null check, so the wait ends even if the image has gone by then.
                answered = true;
                if (imageStamp != null)
                {
                    imageStamp.Color = Color.White;
                    imageStamp.Texture = texture;
                }
            });
            yield return new WaitUntil(() => answered);
        }

        SetActive(goNozoki, IsPeeking);
    }

    public void SetPhone(bool bReaded, bool bRestore, Action onTap)
    {
        if (!bRestore)
        {
            SePlayer.PlaySE(SeId.ChatStamp);
        }

        SetActive(transHukidashiRoot, false);
        SetActive(goWritingRoot, false);
        SetActive(itemPicture, false);
        SetActive(goStampRoot, false);
        SetActive(goNozoki, false);
        SetActive(itemPhone, true);
        // The tap handler goes in with the read state; SetPhoneRead later replaces it with null.
        itemPhone?.Set(bReaded, onTap);
    }

    public void SetPhoneRead() => itemPhone?.Set(true, null);

    public IEnumerator SetVoiceMessage(
        string voiceMsgId, SceneObject? subtitleRoot, Label? subtitleText, AssetLoader loader, Behaviour host, bool bRestore,
        Action<bool, TalkItem> onPlay)
    {
        if (!bRestore)
        {
            SePlayer.PlaySE(SeId.ChatMessage);
        }

        SetActive(transHukidashiRoot, false);
        SetActive(goWritingRoot, false);
        SetActive(itemPicture, false);
        SetActive(goStampRoot, false);
        SetActive(goNozoki, false);
        SetActive(itemPhone, false);
        SetActive(itemVoiceMessage, true);
        if (itemVoiceMessage != null)
        {
            // The callback adds this item, so the listener knows which post started or stopped.
            yield return itemVoiceMessage.Set(side, voiceMsgId, subtitleRoot, subtitleText, loader, host, playing => onPlay(playing, this));
        }
    }

    public override void SetReaded(int charaId)
    {
        // The right side doesn't mark posts as read here, and a reader already counted isn't
        // counted again.
        if (snsData == null || charaId == snsData.rightCharaId || readedCharaIds.Contains(charaId))
        {
            return;
        }

        readedCharaIds.Add(charaId);
        // With two or more users the mark carries a number, so a second reader makes it 2; with
        // fewer, 0 shows the mark alone.
        var count = snsData.users.Count >= 2 ? readedCharaIds.Count : 0;
        foreach (var mark in readMarks)
        {
            SetActive(mark, true);
            mark.SetNum(count);
        }
    }

    public override void SetReaded(List<int> charaIds) => charaIds.ForEach(SetReaded);

    /// <summary>Bought: the price goes from the picture and from the post, so that opening it again asks for nothing.</summary>
    public void SetPaid()
    {
        PurchaseCost = 0;
        itemPicture?.SetCost(0);
    }

    public override void StopVoiceMessage() => itemVoiceMessage?.Stop();

    public override void PauseVoiceMessage() => itemVoiceMessage?.Pause();

    private static void Relayout(Transform level)
    {
        // Levels without a layout group are passed over.
        if (level.GetComponent<LayoutGroup>() is { } group)
        {
            group.Enabled = false;
            group.Enabled = true;
        }
    }

    private void Fit(string message)
    {
        if (textMessage == null)
        {
            return;
        }

        // Scripts may hold a line break as a backslash and an n; these two characters become a
        // real one before the text is measured.
        message = message.Replace("\\n", "\n");
        // The font size is taken off the width, so at size 37 a line may run 700. The pages are
        // joined again below, as a balloon shows the whole message at once.
        var pages = MessageUtility.GetNewPageMessage(message, textMessage, TextWidth - textMessage.FontSize, textMessage.RectTransform.Height, LinesOnAPage);
        var text = string.Concat(pages);
        // Only one closing line break goes: "Hi\n" becomes "Hi", but two would leave one.
        textMessage.Text = text.EndsWith('\n') ? text[..^1] : text;
    }

    private IEnumerator CopyBalloonSize()
    {
        if (transHukidashi == null)
        {
            yield break;
        }

        // Two frames give the layout time to size the balloon to its new text.
        yield return null;
        yield return null;
        // A size of zero means no layout has been done, and copying it would collapse the balloon;
        // the old size stays.
        if (transHukidashi.Rect.Size != Vector2.Zero && transHukidashiRoot != null)
        {
            transHukidashiRoot.SizeDelta = transHukidashi.Rect.Size;
        }
    }

    private void ShowBalloon(bool showPeek)
    {
        SetActive(transHukidashiRoot, true);
        SetActive(goWritingRoot, false);
        SetActive(itemPicture, false);
        SetActive(goStampRoot, false);
        // Passed in because a stage direction hides this even when IsPeeking holds.
        SetActive(goNozoki, showPeek);
    }

    private void ShowMedia(bool bImmediate)
    {
        if (!bImmediate)
        {
            SePlayer.PlaySE(SeId.ChatMessage);
        }

        // goNozoki isn't touched here; the picture and movie setters decide it after their load.
        SetActive(transHukidashiRoot, false);
        SetActive(goWritingRoot, false);
        SetActive(goStampRoot, false);
        SetActive(itemPicture, true);
    }
}
