using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The popups of the home screen.</summary>
public static class PopupDataManager
{
    public static void Set(Popup? popup) => NotBuilt.Yet("Popup store");
}
