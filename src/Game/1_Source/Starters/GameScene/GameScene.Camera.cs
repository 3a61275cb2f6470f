/*
 * Builds the scene's camera as a tree under one rig object, which BuildCamera returns. The main
 * camera, the desaturation volume and the virtual camera are siblings there, while motion blur
 * hangs below the main camera. The controller is added last because it is handed the camera,
 * brain, raycaster and both volumes made before it.
 */
using System.Numerics;
using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    private GameObject BuildCamera()
    {
        var rig = World.Build("Camera Rig");
        var main = World.Build("Main Camera", rig.Transform);
        // Relative to the rig, so moving the rig carries the camera along, still 10 units back.
        main.Transform.LocalPosition = new Vector3(0, 0, -10);
        Camera = main.AddComponent<Camera>();
        var brain = main.AddComponent<CameraBrain>();
        var raycaster = main.AddComponent<PointerRaycaster>();
        World.MainCamera = Camera;

        var blur = World.Build("Motion Blur", main.Transform);
        MotionBlur = blur.AddComponent<PostProcessVolume>();
        MotionBlur.Effect = PostEffect.MotionBlur;
        // Weight 0 keeps the effect unseen until something raises it; the desaturation below
        // starts the same way.
        MotionBlur.Weight = 0f;

        // Outside the controller's subtree: the post-processing switch leaves the losing fade to be seen.
        var drain = World.Build("Desaturation", rig.Transform);
        Desaturation = drain.AddComponent<PostProcessVolume>();
        Desaturation.Effect = PostEffect.Desaturation;
        Desaturation.Weight = 0f;

        var virtualCamera = World.Build("Virtual Camera", rig.Transform);
        virtualCamera.Transform.LocalPosition = new Vector3(0, 0, -100);
        VirtualCamera = virtualCamera.AddComponent<VirtualCamera>();

        CameraController = main.AddComponent<MonoCamera>();
        CameraController.cam = Camera;
        CameraController.cameraBrain = brain;
        CameraController.raycaster = raycaster;
        CameraController.volumeMotionBlur = MotionBlur;
        CameraController.volumeSceneSaturationDown = Desaturation;
        return rig;
    }
}
