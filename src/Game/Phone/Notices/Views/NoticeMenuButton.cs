using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The touch handler of a row's face. A drag that leans sideways slides the face; one up or down is handed to the list.</summary>
public sealed class NoticeMenuButton : UIBase, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SidewaysFromDegrees = 35;
    private const float SidewaysToDegrees = 145;

    [Bound] private PushButton button = null!;

    private bool interactableButton = true;
    private bool isSliding;

    /// <summary>The finger has moved far enough to drag, the face or the list: its release is no tap.</summary>
    private bool isDragged;
    private Vector2 lastDelta;

    public Action<Vector2>? dragAction { get; set; }

    public Action<Vector2>? endDragAction { get; set; }

    public RectTransform rectTransform => RectTransform;

    /// <summary>The button's only click listener becomes the action. The release that ends a slide, or a scroll of the list, is no tap.</summary>
    public Action ButtonAction
    {
        set => SetButtonListener(button, () =>
        {
            if (interactableButton && !isDragged)
            {
                value();
            }
        });
    }

    /// <summary>A face that refuses taps keeps its look: it is still the row's face, only held aside.</summary>
    public bool ButtonInteractable
    {
        get => interactableButton;
        set => interactableButton = value;
    }

    private ScrollView? List => GetComponentInParent<ScrollView>();

    /// <summary>Whether a drag from start to current leans far enough from the vertical to slide the face.</summary>
    public static bool IsSideways(Vector2 start, Vector2 current)
    {
        var way = start - current;
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(way), Vector2.UnitY), -1, 1)));
        return angle is > SidewaysFromDegrees and < SidewaysToDegrees;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        isDragged = false;
        SePlayer.PlaySE(SeId.Tap);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDragged = true;
        isSliding = IsSideways(pointer.PressPosition, pointer.Position);
        lastDelta = Vector2.Zero;
        if (isSliding)
        {
            NoticeWidManager.EnableScrollView(false);
        }
        else
        {
            List?.OnBeginDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isSliding)
        {
            List?.OnDrag(pointer);
            return;
        }

        lastDelta = pointer.Delta;
        dragAction?.Invoke(lastDelta);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!isSliding)
        {
            List?.OnEndDrag(pointer);
            return;
        }

        isSliding = false;
        endDragAction?.Invoke(lastDelta);
        NoticeWidManager.EnableScrollView(true);
    }
}
