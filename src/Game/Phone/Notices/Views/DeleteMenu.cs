namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The panel that a row's face bares when slid to the left. It grows and shows with the slide, and a tap deletes the row.</summary>
public sealed class DeleteMenu : UIBase
{
    public const string initColor = "#EEEEEEFF";

    [Bound] private PushButton button = null!;
    [Bound] private Graphic buttonImage = null!;
    [Bound] private RectTransform buttonRect = null!;
    [Bound] private Graphic deleteMark = null!;

    private Vector2 buttonRectSize;
    private float alpha = 1;

    public Action? buttonAction { get; set; }

    public Color setColor { get; set; } = Color.Parse(initColor);

    /// <summary>How much of the panel shows, from 0 to 1.</summary>
    public float Alpha
    {
        set
        {
            NoticePanel.Fade(buttonImage, alpha, value);
            NoticePanel.Fade(deleteMark, alpha, value);
            buttonRect.SizeDelta = buttonRect.SizeDelta with { X = NoticePanel.Width(buttonRectSize.X, value) };
            alpha = value;
        }
    }

    public bool EnableButton { set => button.Interactable = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(button, () => buttonAction?.Invoke());
        buttonRectSize = buttonRect.SizeDelta;
    }
}

/// <summary>The panel that a row's face bares when slid to the right. A tap opens the row's notice.</summary>
public sealed class OpenMenu : UIBase
{
    [Bound] private PushButton button = null!;
    [Bound] private Graphic openImage = null!;
    [Bound] private RectTransform imageRect = null!;
    [Bound] private Label openText = null!;
    [Bound] private RectTransform textRect = null!;

    private Vector2 imageRectSize;
    private float alpha = 1;

    public Action? buttonAction { get; set; }

    public float Alpha
    {
        set
        {
            NoticePanel.Fade(openImage, alpha, value);
            NoticePanel.Fade(openText, alpha, value);
            imageRect.SizeDelta = new Vector2(NoticePanel.Width(imageRectSize.X, value), imageRectSize.Y);
            alpha = value;
        }
    }

    public bool EnableButton { set => button.Interactable = value; }

    public RectTransform TextRect => textRect;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(button, () => buttonAction?.Invoke());
        imageRectSize = imageRect.SizeDelta;
        openText.Text = MIRLAK.Localize.LocalizeManager.Get("NOTICE_OPEN_NOTICE");
    }
}

/// <summary>How a row's side panels follow the slide.</summary>
public static class NoticePanel
{
    /// <summary>Even fully bared a panel lets a little of the list show through.</summary>
    public const float FullAlpha = 0.9f;

    public static float Width(float storedWidth, float share) => Math.Min(storedWidth * share, storedWidth);

    /// <summary>At once, from the panel's previous share to the new one.</summary>
    public static void Fade(Graphic graphic, float previous, float share) =>
        AlphaTween.Begin(graphic.SceneObject, previous, FullAlpha * share, 0).Sample(1, isFinished: true);
}
