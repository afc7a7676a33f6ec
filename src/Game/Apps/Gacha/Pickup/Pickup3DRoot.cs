namespace MIRLAK.Modal.Pickup;

/// <summary>Where the 3D previews stand: a parent for the figures and the camera that films them into a picture.</summary>
public sealed class Pickup3DRoot : BehaviourBase
{
    [Bound] public Transform? trans3DModelRoot;
    [Bound] public Camera? camera3DModal;
}
