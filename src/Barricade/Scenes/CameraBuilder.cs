using Barricade.Combatants;
using Barricade.Engine.Core;
using ViewCamera = Barricade.Engine.Rendering.Camera;

namespace Barricade.Scenes;

/// <summary>
/// The battle camera: a rig that the character slides, and below it the camera with its shake.
/// Keeping them apart lets a shake end at its rest position without undoing the slide.
/// </summary>
public static class CameraBuilder
{
    /// <summary>Builds the rig and the camera; returns the rig (the object the character moves) and the shake.</summary>
    public static (GameObject Rig, CameraSlide Shake) Build(GameEngine engine)
    {
        var rig = engine.CreateObject("CameraRig");
        rig.transform.position = BattleLayout.CameraRigPosition;
        var cameraObject = engine.CreateObject("Main Camera", rig.transform);
        cameraObject.transform.localPosition = BattleLayout.CameraLocalPosition;
        cameraObject.AddComponent<ViewCamera>().orthographicSize = BattleLayout.CameraSize;
        var shake = cameraObject.AddComponent<CameraSlide>();
        shake.cam = cameraObject;
        return (rig, shake);
    }
}
