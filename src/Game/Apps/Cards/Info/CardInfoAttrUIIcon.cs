using MIRLAK.Localize;

namespace MIRLAK.SceneContacts;

/// <summary>A card's value in one attribute, and what it would become.</summary>
public class CardInfoAttrUIIcon : UIBase
{
    private static readonly Color PlainAfterColor = new(80 / 255f, 65 / 255f, 91 / 255f, 1);

    [Bound] private Image? imageIcon;
    [Bound] private Label? attrText;
    [Bound] private Label? attrNumText;
    [Bound] private Label? attrNumText_before;
    [Bound] private Label? attrNumText_after;

    private Color? colorAfterOriginal;
    private int beforeNum;

    public int sinTyep { get; private set; }

    public void Init(int sin, int num)
    {
        sinTyep = sin;
        SetSprite(imageIcon, Resources.Load<Sprite>($"Contacts/icon_attribute/icon_attribute_s_{sin:D2}"));
        SetText(attrText, LocalizeManager.Get($"CONTACTS_PARAM{sin}"));
        SetText(attrNumText, $"{num:#,0}");
        SetText(attrNumText_before, $"{num:#,0}");
        beforeNum = num;
    }

    public void SetAfterValue(int num)
    {
        if (attrNumText_after == null)
        {
            return;
        }

        // The colour as laid out, read before the first change: a copy's style may be applied only after its creation step.
        colorAfterOriginal ??= attrNumText_after.Color;
        attrNumText_after.Text = $"{num:#,0}";
        attrNumText_after.Color = num > beforeNum ? colorAfterOriginal.Value : attrNumText_before?.Color ?? PlainAfterColor;
    }

    public void SetValue(int num) => SetText(attrNumText, $"{num:#,0}");

    protected override void OnCreate()
    {
        base.OnCreate();
        if (attrNumText_after != null && attrNumText_after.Color.A > 0)
        {
            colorAfterOriginal = attrNumText_after.Color;
        }
    }
}
