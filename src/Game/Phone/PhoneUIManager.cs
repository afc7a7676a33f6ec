/*
 * Holds a settable reference to the current phone frame, which may be null, and its render type,
 * initially TypeModal.
 */
namespace MIRLAK.SceneHome.UI;

/// <summary>The phone's frame around the apps.</summary>
public class PhoneUIManager : UIBase
{
    public enum RenderType
    {
        TypeModal,
        TypeUI,
        TypeVedudEvorHeader,
    }

    public static PhoneUIManager? Current { get; set; }

    public RenderType CurrentRenderType { get; set; }
}
