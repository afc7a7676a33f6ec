/*
 * Holds the bound scene objects of the cut-in screen for its controller to fill, and does little
 * by itself. Its own work is to tint the attribute parts by sin and to put one card texture on
 * three layers at once. When the view is destroyed it takes that texture off the layers again.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Network;
using UI;

namespace MIRLAK.CardCutin;

/// <summary>The cut-in's screen, which <see cref="CardCutinController"/> fills for each step.</summary>
public class CardCutinView : UIBase
{
    [Bound] public Canvas? canvas;
    [Bound] public CardCutinAnimation? anim;
    [Bound] public List<SceneObject> bgRarityObjs = [];
    [Bound] public SceneObject? objBgURPlus;
    [Bound] public List<SceneObject> safeareaRarityObjs = [];
    [Bound] public Image? imageRarity;
    [Bound] public SceneObject? objRarityURPlus;
    [Bound] public RawImage? textureCutinShadow;
    [Bound] public RawImage? textureCutinImage;
    [Bound] public RawImage? textureCutinLight;
    [Bound] public SceneObject? newMarkObj;
    [Bound] public Image? imageAttribute;
    [Bound] public Label? textCharaName;
    [Bound] public EmojiText? textCardName;
    [Bound] public Image? imageAttributeLine;
    [Bound] public CardCutinSkillInfo? skillLvupInfo;
    [Bound] public CardCutinItemInfo? itemChangeInfo;
    [Bound] public SceneObject? cardPartsObj;
    [Bound] public CardPartsLUI? cardPartsL;
    [Bound] public Label? textCardPartsBeforeNum;
    [Bound] public Label? textCardPartsAfterNum;
    [Bound] public SceneObject? itemObj;
    [Bound] public RawImage? imageItem;
    [Bound] public EmojiText? textItemName;
    [Bound] public Label? textItemBeforeNum;
    [Bound] public Label? textItemAfterNum;
    [Bound] public PointerRelay? eventTrigger;

    /// <summary>Says, once a draw's presentation has been skipped, which cards are still to come and where the rest are.</summary>
    [Bound] public SceneObject? skippedNote;

    /// <summary>
    /// One tint for each sin, read only by SetAttributeIconColor.
    /// </summary>
    public Color prideColor;
    public Color greedColor;
    public Color envyColor;
    public Color wrathColor;
    public Color lustColor;
    public Color glutonyColor;
    public Color slothColor;

    public void SetAttributeIconColor(int sinsType)
    {
        // The cast accepts any number, so one that matches no named sin ends in the last arm. The
        // nullable type lets that arm say "no colour", and the parts then keep the tint they had.
        Color? found = (SinsType)sinsType switch
        {
            SinsType.pride => prideColor,
            SinsType.greed => greedColor,
            SinsType.envy => envyColor,
            SinsType.wrath => wrathColor,
            SinsType.lust => lustColor,
            SinsType.glutony => glutonyColor,
            SinsType.sloth => slothColor,
            _ => null,
        };
        if (found is { } color)
        {
            SetColor(imageAttribute, color);
            SetColor(imageAttributeLine, color);
            SetColor(textCardName, color);
        }
    }

    /// <summary>
    /// Image, shadow and light share one texture, so they have to change together. Null empties the
    /// layers but does not hide them; a real texture also switches them on.
    /// </summary>
    internal void SetPicture(Texture? texture)
    {
        foreach (var layer in (RawImage?[])[textureCutinImage, textureCutinShadow, textureCutinLight])
        {
            SetTexture(layer, texture);
            if (texture != null)
            {
                SetActive(layer, true);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Takes the card's texture off the layers before the base class does its own cleaning up.
        SetPicture(null);
        base.OnDestroy();
    }
}
