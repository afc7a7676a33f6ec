/*
 * Holds tag names as constant strings, each made by nameof from the constant's own name, so
 * renaming a constant also changes the text that is compared or looked up. A rename is therefore a
 * change of data: objects that carry the old tag no longer match. Being const, the values can
 * stand in case labels and attributes, and an assembly that uses them keeps the old text until it
 * is compiled again.
 */
namespace EngineUtil;

/// <summary>The tags that scene objects carry.</summary>
public static class Tag
{
    public const string Untagged = nameof(Untagged);
    public const string Respawn = nameof(Respawn);
    public const string Finish = nameof(Finish);
    public const string EditorOnly = nameof(EditorOnly);
    public const string MainCamera = nameof(MainCamera);
    public const string Player = nameof(Player);
    public const string GameController = nameof(GameController);
    public const string Top = nameof(Top);
    public const string Face = nameof(Face);
    public const string Body = nameof(Body);
    public const string Item = nameof(Item);
    public const string Undefined = nameof(Undefined);
    /// <summary>
    /// The underscores are part of the text: the value is "Enemy_Pos_Left", not a path or a spaced
    /// name.
    /// </summary>
    public const string Enemy_Pos_Left = nameof(Enemy_Pos_Left);
    public const string Enemy_Pos_Right = nameof(Enemy_Pos_Right);
    public const string Enemy_Pos_Center = nameof(Enemy_Pos_Center);
    public const string Player_Pos_Left = nameof(Player_Pos_Left);
    public const string Player_Pos_Right = nameof(Player_Pos_Right);
    public const string Player_Pos_Center = nameof(Player_Pos_Center);
    public const string Item_Menu_Food = nameof(Item_Menu_Food);
    public const string Item_Menu_Cure = nameof(Item_Menu_Cure);
    public const string Item_Menu_Present = nameof(Item_Menu_Present);
    public const string LeftArm = nameof(LeftArm);
    public const string RightArm = nameof(RightArm);
    public const string RightHighTouch = nameof(RightHighTouch);
    public const string LeftHighTouch = nameof(LeftHighTouch);
    public const string AppLeftMenu = nameof(AppLeftMenu);
    public const string AppUnInstall = nameof(AppUnInstall);
    public const string AppRightMenu = nameof(AppRightMenu);
    /// <summary>
    /// The numbers run on from Left0 to Right1 through Right4, so no left and right tag share a
    /// number.
    /// </summary>
    public const string Left0 = nameof(Left0);
    public const string Right1 = nameof(Right1);
    public const string Right2 = nameof(Right2);
    public const string Right3 = nameof(Right3);
    public const string Right4 = nameof(Right4);
    public const string NotesObject = nameof(NotesObject);
    public const string AppDockMenu = nameof(AppDockMenu);
    public const string AppListMenu = nameof(AppListMenu);
    public const string Home_SlidePage_Left = nameof(Home_SlidePage_Left);
    public const string Home_SlidePage_Right = nameof(Home_SlidePage_Right);
}
