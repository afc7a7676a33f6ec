using UI;

namespace Test;

/// <summary>The button listeners of the view base, a picture fetched from the web, and the tags of an inline-picture text.</summary>
public sealed class Test_UI : UIBase
{
    private const string PictureSetting = "TestPictureUrl";
    private const string Sample = "あ<size=50><shake>い</shake></size><b>う</b><img id=hand><i>え</i><color=#ff0000ff>お</color><img id=hand>\n<img id=hand2>";

    [Bound] public PushButton? button;
    [Bound] public PushButton? buttonOneShot;
    [Bound] public PushButton? buttonInteractable;
    [Bound] public Label? textButton;
    [Bound] public Label? textOneShot;
    [Bound] public Label? textInteractable;
    [Bound] public RawImage? rawImage;
    [Bound] public EmojiText? emojiText;

    protected override void OnCreate()
    {
        SetButtonListener(button, () => SetColor(textButton, new Color(1, 0, 0, 1)));
        SetButtonListener(buttonOneShot, () => { }, bOneShot: true);
        SetButtonListener(buttonInteractable, () => SetButtonInteractable(buttonInteractable, false));
        SetText(textButton, "button");
        SetText(textOneShot, "One Shot");
        SetText(textInteractable, "Interactable");
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        // The sample picture's address is a setting; without one there is nothing to fetch.
        if (BuildSettings.Find(PictureSetting) is { Length: > 0 } address)
        {
            using var request = WebRequest.Get(address).Send();
            yield return request;
            if (request.Error is null && Texture.Decode(request.Bytes, address) is { } picture)
            {
                SetTexture(rawImage, picture);
            }
        }

        if (emojiText != null)
        {
            emojiText.Text = Sample;
        }
    }
}

/// <summary>The touch scene's typing message box, fed with the scene's texts.</summary>
public sealed class Test_Text : BehaviourBase
{
    [Bound] public MIRLAK.SceneTouch.UI.TouchMessageBoxUI? messageBox;

    public List<string> msgs = [];

    /// <summary>The typing routine, while it runs.</summary>
    public Routine? typing;

    protected override void OnStart()
    {
        if (msgs.Count == 0 || messageBox == null)
        {
            return;
        }

        messageBox.Initialize();
        messageBox.DrawMessages = [.. msgs];
        typing = StartRoutine(messageBox.DrawMessageProc(bAutoNewPage: true, msgBeginEvent: null, bDrawEndMark: true, bDrawLastEndMark: true));
    }
}

/// <summary>The root of the story player's debug scene.</summary>
public sealed class Test_AdvDebug : UIBase;

/// <summary>The root of the 3D motion viewer's scene.</summary>
public sealed class Test_MotionViewer : Behaviour;
