/*
 * Fills a song dialog, plays its clips and removes it at the end. Both buttons and the back action
 * lead to Close, which only starts the closing clip and raises a flag. OnFrame waits for that clip
 * to stop, then tells the caller and destroys the object.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A song's jacket, title and the words about it. It goes once its closing clip has played.</summary>
public sealed class MusicInfoModalUI : UIBase
{
    private const string InClip = "Wid_In";
    private const string OutClip = "Wid_Out";

    [Bound] private ClipPlayer animation = null!;
    [Bound] private Label textMusicInfo = null!;
    [Bound] private RawImage imageCDJacket = null!;
    [Bound] private Label textMusicTitle = null!;
    [Bound] private PushButton buttonClose = null!;
    [Bound] private PushButton filterButtonClose = null!;

    private bool bClosed;
    private Action? onClosedAction;
    private RhythmGame.Common.AssetLoader? assetLoader;

    public void Initialize(MasterMusic.List music, Action? onClose)
    {
        assetLoader ??= new RhythmGame.Common.AssetLoader();
        onClosedAction = onClose;
        SetButtonListener(buttonClose, Close);
        SetButtonListener(filterButtonClose, Close);
        textMusicInfo.Text = ResponseCache.GetMasterMusic(music.music_id)?.introduction ?? "";
        SetActive(imageCDJacket, false);
        // The jacket arrives by callback, perhaps after the dialog is gone, so both are checked.
        // Until then, or without a picture, the image stays hidden.
        assetLoader.LoadCDJacket(music, jacket =>
        {
            if (this != null && jacket != null)
            {
                SetActive(imageCDJacket, true);
                SetTexture(imageCDJacket, jacket);
            }
        });
        textMusicTitle.Text = music.title;
    }

    public void Open() => animation.Play(InClip);

    public void Close()
    {
        // Further taps during the closing clip are ignored, so it isn't started again.
        if (!bClosed)
        {
            animation.Play(OutClip);
            bClosed = true;
        }
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(Close);

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(Close);

    protected override void OnFrame()
    {
        if (bClosed && !animation.IsPlaying)
        {
            // Clearing the flag first keeps a later frame from running the callback twice.
            bClosed = false;
            onClosedAction?.Invoke();
            onClosedAction = null;
            Destroy(SceneObject);
        }
    }
}
