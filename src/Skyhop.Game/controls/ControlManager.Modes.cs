using Skyhop.Engine;

namespace Skyhop.Game;

public partial class ControlManager
{
    private Action? activeControl;

    private Action ActiveControlCall => activeControl ??= ActiveControl;

    /// <summary>
    /// Hands control to another body: releases the old one, takes up the new one with its control set and
    /// retargets the camera. With <paramref name="init"/> false a change to the current mode does nothing.
    /// </summary>
    public void ChangeControl(Config.PlayerControlEnum NewControl, bool init, CarPhysics? thisCar, AircraftPhysics? thisAircraft)
    {
        if (!init && NewControl == Config.PlayerControl) return;
        Utils.Log("Change Control : " + NewControl);

        var old = Config.PlayerControl;
        Config.PlayerControl = NewControl;
        CanvasAirplaneControl?.SetActive(false);
        CanvasCharacterControl?.SetActive(false);
        CanvasCarControl?.SetActive(false);
        CanvasAllControl?.SetActive(false);

        Release(old);
        ReplaceVehicle(NewControl, thisCar, thisAircraft);
        TakeUp(NewControl, old, thisCar, thisAircraft);

        Config.MyCamera?.ChangeFocusCam(NewControl, init);
    }

    private static void Release(Config.PlayerControlEnum old)
    {
        switch (old)
        {
            case Config.PlayerControlEnum.Car:
                (Config.MyPlayer as ICarInput)?.InputChangeControl(false);
                break;
            case Config.PlayerControlEnum.Character:
                (Config.MyCharacter as ICharacterInput)?.InputChangeControl(false);
                break;
            case Config.PlayerControlEnum.Airplane:
                Config.MyAircraft?.InputChangeControl(false);
                break;
        }
    }

    /// <summary>A vehicle picked in the selection replaces the one the player had.</summary>
    private static void ReplaceVehicle(Config.PlayerControlEnum mode, CarPhysics? thisCar, AircraftPhysics? thisAircraft)
    {
        if (mode == Config.PlayerControlEnum.Car && Config.MyPlayer != null && Config.MyPlayer != thisCar)
        {
            Destroy(VehicleRoot(Config.MyPlayer));
            Config.MyPlayer = null;
        }
        else if (mode == Config.PlayerControlEnum.Airplane && Config.MyAircraft != null && Config.MyAircraft != thisAircraft)
        {
            Destroy(VehicleRoot(Config.MyAircraft));
            Config.MyAircraft = null;
        }
    }

    /// <summary>The object a vehicle's physics sits under: its parent, or its own object at the top of the scene.</summary>
    private static GameObject VehicleRoot(Component vehicle) => vehicle.Transform.Parent?.GameObject ?? vehicle.GameObject;

    private void TakeUp(Config.PlayerControlEnum mode, Config.PlayerControlEnum old, CarPhysics? thisCar, AircraftPhysics? thisAircraft)
    {
        switch (mode)
        {
            case Config.PlayerControlEnum.Airplane:
                Config.MyAircraft = thisAircraft;
                CanvasAirplaneControl?.SetActive(true);
                ActiveControl();
                if (thisAircraft == null) return;
                thisAircraft.InputChangeControl(true);
                if (ctrlGears != null)
                {
                    if (thisAircraft.hasAnimGear)
                    {
                        ctrlGears.Enabled = true;
                        ctrlGears.SetState(thisAircraft.GearON, true);
                    }
                    else
                    {
                        ctrlGears.Enabled = false;
                        ctrlGears.SetDesactivateState();
                    }
                }
                myLightsTool?.SetCurrentState();
                if (myCtrlCamera != null && Config.MyCamera != null)
                    myCtrlCamera.SetState(Config.MyCamera.currentCameraPosition, true);
                break;
            case Config.PlayerControlEnum.Car:
                Config.MyPlayer = thisCar;
                CanvasCarControl?.SetActive(true);
                (thisCar as ICarInput)?.InputChangeControl(true);
                ActiveControl();
                break;
            case Config.PlayerControlEnum.Character:
                CanvasCharacterControl?.SetActive(true);
                (Config.MyCharacter as ICharacterInput)?.InputChangeControl(true);
                // The pilot's controls show once the climb out of the vehicle is under way; a pilot about to get
                // into the vehicle just chosen in the selection is given none.
                var selection = Config.MyManageDialog?.mySelectionUI;
                if (old == Config.PlayerControlEnum.Car) Invoke(ActiveControlCall, ShowAfterCar);
                else if (selection is not { CharacterCannotControl: true }) Invoke(ActiveControlCall, ShowAfterOther);
                if (selection != null) selection.CharacterCannotControl = false;
                break;
        }
    }

    /// <summary>Shows all the on-screen controls; a pending delayed show is dropped.</summary>
    public void ActiveControl()
    {
        CancelInvoke();
        CanvasAllControl?.SetActive(true);
    }

    /// <summary>Lets go of every input of the controlled body (a mission starts, is won or lost).</summary>
    public void ResetPlayerInput()
    {
        switch (Config.PlayerControl)
        {
            case Config.PlayerControlEnum.Airplane:
                Config.MyAircraft?.StopAll();
                break;
            case Config.PlayerControlEnum.Car:
                (Config.MyPlayer as ICarInput)?.InputReset(true);
                break;
            case Config.PlayerControlEnum.Character:
                (Config.MyCharacter as ICharacterInput)?.ResetInput();
                break;
        }
    }

    public void SetLeftMode() => patronCar?.SetLeftMode(Config.leftHand);

    /// <summary>Shows the pitch and roll pad, or hides it in tilt mode and calibrates the tilt.</summary>
    public void SetPad()
    {
        if (Config.PadMode != 0)
        {
            ctrlPitchRoll?.GameObject.SetActive(true);
            return;
        }
        ctrlPitchRoll?.GameObject.SetActive(false);
        inClavier?.inGyro?.ResetRoll();
    }

    public void HideTuto()
    {
        TutoStart?.SetActive(false);
        TutoGaz?.SetActive(false);
        TutoGazLand?.SetActive(false);
        TutoPad?.SetActive(false);
        TutoBrake?.SetActive(false);
        TutoGPS?.SetActive(false);
        TutoGears?.SetActive(false);
    }
}
