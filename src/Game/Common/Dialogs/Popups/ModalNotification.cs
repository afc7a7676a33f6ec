/*
 * Shows one notice and builds its body from the message. ViewInfo has NoticeBody split the
 * message, clones a text or picture template into the scroll view for each block, and then plays
 * the opening animation. The clones are kept in viewList so that showing another notice can remove
 * them first. Close starts CloseView once, which plays the closing animation and destroys the
 * dialog. Input is held off during both animations.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Modal;

/// <summary>One notice from the management: its title, its time, and a body of texts and pictures.</summary>
public sealed class ModalNotification : UIBase
{
    [Bound] private PushButton buttonBackScreen = null!;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private SceneObject? textSentencePrefab;
    [Bound] private SceneObject? imagePrefab;
    [Bound] private Button buttonClose = null!;
    [Bound] private Label textUpdateTime = null!;
    [Bound] private Label textTitle = null!;
    [Bound] private ScrollView? scrollRect;

    /// <summary>
    /// Holds the clones made by AddBlock, not the templates, so clearing it leaves the templates
    /// usable.
    /// </summary>
    private readonly List<SceneObject> viewList = [];
    /// <summary>
    /// Stays true once set, as the closing ends in the destruction of the dialog.
    /// </summary>
    private bool isClosing;

    public IEnumerator ViewInfo(Info.List info)
    {
        // Leaves before touch is blocked, since the unblocking at the end would not be reached.
        if (animInOut == null)
        {
            yield break;
        }

        LoadingManager.BlockTouch();
        info.message = DialogText.KeepSpaces(info.message);
        // The row of the title is laid out before TitleTextEllipsis passes the label on for the
        // title to be cut to one line.
        LayoutSystem.Rebuild((RectTransform)textTitle.Transform.Parent!);
        if (textSentencePrefab != null && scrollRect != null)
        {
            viewList.ForEach(view => Destroy(view));
            viewList.Clear();
            CreateViewInfo(info.message);
        }

        SetText(textTitle, TitleTextEllipsis(info.title));
        SetText(textUpdateTime, DialogText.LocalDate("POST_INFO_UPDATE_TIME", info.UpdateTime));
        SetActive(this, true);
        yield return animInOut.In();
        // Registered only after the opening animation, so the back key cannot start the closing
        // halfway through it.
        BackButtonManager.SetBackAction(Close);
        LoadingManager.UnblockTouch();
    }

    public void Close()
    {
        if (!isClosing)
        {
            isClosing = true;
            StartRoutine(CloseView());
        }
    }

    /// <summary>
    /// The guard against a second closing is in Close; a direct call here goes past it.
    /// </summary>
    public IEnumerator CloseView()
    {
        BackButtonManager.DelBackAction(Close);
        // This stops input for the whole interface and not just for this dialog, so it has to be
        // turned on again before the object and its routine go.
        EventSystemInstance.Enabled = false;
        yield return animInOut?.Out();
        EventSystemInstance.Enabled = true;
        Destroy(SceneObject);
    }

    public void CreateViewInfo(string message)
    {
        // Blocks are added in the order of the message; one that is neither a picture nor a text
        // is passed over.
        foreach (var block in NoticeBody.Split(message))
        {
            if (block is NoticeBody.Picture picture)
            {
                CreateImage(picture.Path, picture.Width, picture.Height, picture.Url);
            }
            else if (block is NoticeBody.Text text)
            {
                CreateText(text.Message);
            }
        }
    }

    public void CreateText(string message) => SetText(AddBlock<Label>(textSentencePrefab), message);

    public void CreateImage(string imagePath, float width, float height, string url)
    {
        if (AddBlock<RawImage>(imagePrefab) is not { } image)
        {
            return;
        }

        ((RectTransform)image.Transform).SizeDelta = new Vector2(width, height);
        GeneralImageManager.Load(imagePath, image);
        if (url != "")
        {
            // The picture must be a raycast target to receive taps at all, and it becomes one only
            // when it has an address to open.
            image.RaycastTarget = true;
            // Uses the button already on the cloned template, and adds one only where there is
            // none.
            SetButtonListener(image.GetComponent<PushButton>() ?? image.SceneObject.AddComponent<PushButton>(), () =>
            {
                SePlayer.PlaySE(SeId.Select);
                WebAddress.Open(url);
            });
        }
    }

    public string TitleTextEllipsis(string text) => DialogText.OneLine(text, textTitle);

    protected override void OnCreate()
    {
        // The templates stay hidden, and AddBlock activates each clone it makes.
        SetActive(textSentencePrefab, false);
        SetActive(imagePrefab, false);
        buttonClose.SeId = SeId.Cancel;
        buttonClose.Init(LocalizeManager.Get("POST_MODAL_INFO_BUTTON_CLOSE"), Close, true);
        SetButtonListener(buttonBackScreen, () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            Close();
        });
    }

    /// <summary>
    /// Gives null when the template or the scroll view is missing. It also does so when the clone
    /// has no T, but then the clone is already shown and listed for removal.
    /// </summary>
    private T? AddBlock<T>(SceneObject? template) where T : Component
    {
        if (template == null || scrollRect == null)
        {
            return null;
        }

        var block = Instantiate(template, scrollRect.Content);
        block.SetActive(true);
        viewList.Add(block);
        return block.GetComponent<T>();
    }
}
