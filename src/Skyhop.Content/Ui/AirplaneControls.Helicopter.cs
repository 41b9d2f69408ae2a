using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class AirplaneControls
{
    /// <summary>
    /// The helicopter's control set on its own canvas: the altitude and strafe pad on the left, the forward
    /// and turn pad on the right, the winch buttons above the left pad, the repair button, the get-out button
    /// above the right pad (F), and the look-around
    /// area behind them, all read by a <see cref="CopterInput"/> on the canvas.
    /// </summary>
    public static GameObject BuildHelicopter(PlayerMoveCopter2 copter, Ladder? ladder)
    {
        var all = new GameObject("CanvasHelicopterControl");
        all.SetActive(false);
        var canvas = all.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        CanvasFitting.Add(all);
        var root = RectTransform.Of(all);

        var input = all.AddComponent<CopterInput>();
        input.copter = copter;
        input.ctrlCenterPad = LookAround(root);
        input.ctrlAltitudeStrafe = Pad(root, "ctrlAltitudeStrafe", Vector2.Zero, new Vector2(40f, 40f), "升降\n平移", "Shift/Ctrl  Q/E");
        input.ctrlForwardTurn = Pad(root, "ctrlForwardTurn", new Vector2(1f, 0f), new Vector2(-40f, 40f), "前进\n转向", "W A S D");

        if (ladder != null)
        {
            var lower = PushButton(root, "LadderOut", "放梯", new Vector2(40f, 310f), Key.Z, Key.GamepadSouth, "Z");
            lower.OnClick.AddListener(on => { if (on) ladder.ExtandRope(); else ladder.StopRope(); });
            var raise = PushButton(root, "LadderIn", "收梯", new Vector2(170f, 310f), Key.X, Key.GamepadWest, "X");
            raise.OnClick.AddListener(on => { if (on) ladder.RetractRope(); else ladder.StopRope(); });
        }
        var repair = PushButton(root, "Repair", "修复", new Vector2(40f, 400f), Key.R, Key.GamepadNorth, "R");
        repair.OnClick.AddListener(on => { if (on) copter.Repair(); });
        return all;
    }
}
