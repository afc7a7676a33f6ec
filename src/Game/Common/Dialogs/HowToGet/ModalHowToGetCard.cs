using Common.Modal;
using EngineUtil.Animation;
using MIRLAK.Localize;
using UI;

namespace MIRLAK.Modal;

/// <summary>The widgets of the dialog of the ways to get a card. <see cref="HowToGetCardController"/> fills and runs it.</summary>
public sealed class ModalHowToGetCard : UIBase
{
    [Bound] public SceneObject? buttonHowToGetPrefab;
    [Bound] public SceneObject? cardLSPrefab;
    [Bound] public Button buttonBg = null!;
    [Bound] public Label textMessage = null!;
    [Bound] public Label textCardName = null!;
    [Bound] public Label textNone = null!;
    [Bound] public Transform transButtonRoot = null!;
    [Bound] public Transform transCardRoot = null!;
    [Bound] public TextButton buttonClose = null!;

    [Bound] private ModalBlur modalBlur = null!;
    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut anmInOut = null!;
    [Bound] private Label textTitle = null!;
    [Bound] private PushButton? buttonParts;
    [Bound] private Image? partsIcon;
    [Bound] private Sprite? spriteCharaCardIcon;
    [Bound] private Sprite? spriteMemoryCardIcon;

    public HowToGetCardController? Controller { get; set; }

    public int SortingOrder
    {
        get => canvas?.SortingOrder ?? 0;
        set => canvas?.SortingOrder = value;
    }

    public IEnumerator Open() => anmInOut.In();

    public IEnumerator Close()
    {
        modalBlur.Close();
        yield return anmInOut.Out();
    }

    public void CloseAction() => buttonClose.Button.Clicked.Invoke();

    public void SetIconCharaCard() => SetSprite(partsIcon, spriteCharaCardIcon ?? partsIcon?.Sprite);

    public void SetIconMemoryCard() => SetSprite(partsIcon, spriteMemoryCardIcon ?? partsIcon?.Sprite);

    protected override void OnCreate()
    {
        SetText(textTitle, LocalizeManager.Get("HOWTOGET_CARD_TITLE"));
        SetText(textMessage, "");
        SetText(textCardName, "");
        SetActive(buttonParts, false);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(CloseAction);

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(CloseAction);
}
