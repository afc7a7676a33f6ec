namespace MIRLAK.Modal;

/// <summary>The common dialog: a title, a text and up to two buttons.</summary>
public class ModalCommon : BehaviourBase;
