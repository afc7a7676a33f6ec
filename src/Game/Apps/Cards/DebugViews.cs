namespace MIRLAK.SceneContacts;

/// <summary>A mark that the app's debugging parts may sit on; it does nothing.</summary>
public sealed class ContactsDebug : UIBase;

/// <summary>Room for a dialog that lists the app's loaded assets while it is being tuned; it does nothing.</summary>
public sealed class ContactsDebugAssetListModal : UIBase;
