/*
 * Draws one link of the tree as a stretched, rotated image. Init stores the start point and both
 * node ids and has to run before SetEndPos, which measures from that stored start. RouteType can
 * be called again whenever the status changes, since it touches only sprite, colour and the lit
 * overlay, not the geometry.
 */
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;
using UnlockStatus = MIRLAK.SceneContacts.EnhanceTreeOption.UnlockStatus;

namespace MIRLAK.SceneContacts;

/// <summary>The line from a node back to one of the nodes before it: dashed while hidden, open while releasable, lit once released.</summary>
public sealed class EnhanceTreeRoute : UIBase
{
    [Bound] private Image? image;
    [Bound] private RectTransform? rootObj;
    [Bound] private RectTransform? onObj;

    public int preNodeId { get; private set; }

    public int nextNodeId { get; private set; }

    public Vector3 startPos { get; private set; }

    public void Init(Vector3 StartPos, int preNode, int nextNode) => (startPos, preNodeId, nextNodeId) = (StartPos, preNode, nextNode);

    public void RouteType(int nodeType)
    {
        // Released and unreleaseable share the default sprite; what tells them apart is onObj,
        // switched on below for released alone. If the sprite fails to load, the image keeps its
        // present one.
        var name = (UnlockStatus)nodeType switch
        {
            UnlockStatus.releaseable => "Root_Tree_Lock_Open",
            UnlockStatus.notShow => "Root_Tree_DashedLine",
            _ => "Root_Tree_Lock",
        };
        if (Resources.Load<Sprite>("Contacts/" + name) is { } sprite)
        {
            SetSprite(image, sprite);
        }

        SetActive(onObj, (UnlockStatus)nodeType == UnlockStatus.released);
        if (image != null)
        {
            image.Color = (UnlockStatus)nodeType == UnlockStatus.releaseable ? Releasable : Locked;
        }
    }

    public void SetEndPos(Vector3 endPos)
    {
        if (rootObj == null)
        {
            return;
        }

        // The bar is placed at the start, stretched to the distance and turned by the angle in
        // degrees. From (0, 0) to (30, 40) it becomes 50 long, turned about 53.13 degrees; its
        // thickness is kept.
        rootObj.AnchoredPosition = new Vector2(startPos.X, startPos.Y);
        var length = Vector2.Distance(new Vector2(startPos.X, startPos.Y), new Vector2(endPos.X, endPos.Y));
        rootObj.SizeDelta = new Vector2(length, rootObj.SizeDelta.Y);
        if (onObj != null)
        {
            onObj.SizeDelta = rootObj.SizeDelta;
        }

        rootObj.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(endPos.Y - startPos.Y, endPos.X - startPos.X) * 180 / MathF.PI);
        // As first sibling the line is drawn beneath the other children of its parent.
        Transform.SetAsFirstSibling();
    }

    private static readonly Color Releasable = new(1, 0.82f, 0.45f, 1);
    private static readonly Color Locked = new(0.55f, 0.52f, 0.68f, 0.8f);
}
