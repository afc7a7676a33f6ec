namespace MIRLAK.SceneHome.UI;

/// <summary>The troupe's message on the player's birthday.</summary>
public class BirthdayMessageModal : UIBase;
