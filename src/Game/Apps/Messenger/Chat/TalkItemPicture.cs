/*
 * Shows a post's still, and greys it and prices it while it is unpaid. SetImage empties the view,
 * starts the load and either waits for the answer or goes straight on; SetMovie does the same and
 * then adds the play mark. OnCreate must have noted the image's own material before SetCost runs,
 * because a cost below 1 destroys the grey material and puts that one back.
 */
using EngineUtil;
using System.Globalization;
using MIRLAK.Util.Sound;

namespace MIRLAK.Chat.Room;

/// <summary>The picture of a photo or movie post. One still for sale is grey, with its price on it.</summary>
public sealed class TalkItemPicture : UIBase
{
    [Bound] private RawImage? imagePicture;
    [Bound] private PushButton? buttonPitcure;
    [Bound] private SceneObject? goPlayMark;
    [Bound] private SceneObject? goCostRoot;
    [Bound] private Label? textCost;

    private Material? defaultMaterial;

    public IEnumerator SetImage(string imagePath, bool bImmediate, bool bBought)
    {
        SetTexture(imagePicture, null);
        SetActive(imagePicture, false);
        SetActive(goPlayMark, false);
        if (imagePicture != null && !bBought)
        {
            imagePicture.Material = new Material(Material.GrayscaleShader);
        }

        var answered = false;
        // The answer counts even when it brings no texture, so a failed load that still answers
        // does not hold up the waiting routine.
        GeneralImageManager.Load(imagePath, texture =>
        {
            answered = true;
            Show(texture);
        });
        if (!bImmediate)
        {
            yield return new WaitUntil(() => answered);
        }

        SetActive(imagePicture, true);
        // The price is hidden here, so SetCost has to come after this for it to show.
        SetActive(goCostRoot, false);
    }

    public IEnumerator SetMovie(string imagePath, bool bImmediate, bool bBought)
    {
        yield return SetImage(imagePath, bImmediate, bBought);
        SetActive(goPlayMark, true);
    }

    public void SetOnClick(Action? action) => SetButtonListener(buttonPitcure, () =>
    {
        SePlayer.PlaySE(SeId.Select);
        action?.Invoke();
    });

    public void SetCost(int cost)
    {
        if (cost < 1)
        {
            // The comparison keeps the default material from being destroyed when the picture was
            // never grey.
            if (imagePicture != null && imagePicture.Material != defaultMaterial)
            {
                EngineObject.Destroy(imagePicture.Material);
                imagePicture.Material = defaultMaterial;
            }

            SetActive(goCostRoot, false);
            return;
        }

        SetActive(goCostRoot, true);
        SetText(textCost, cost.ToString("#,0", CultureInfo.CurrentCulture));
    }

    protected override void OnCreate() => defaultMaterial = imagePicture?.Material;

    private void Show(Texture? texture)
    {
        if (texture == null || imagePicture == null)
        {
            return;
        }

        imagePicture.Texture = texture;
        var rect = imagePicture.RectTransform;
        // The height stays and the width follows the texture: 800 by 400 in a rect 300 high
        // becomes 600 wide. A height of 0 counts as 1, to avoid dividing by zero.
        rect.Width = texture.Width / (float)Math.Max(1, texture.Height) * rect.Height;
    }
}
