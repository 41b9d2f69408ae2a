using System.Numerics;
using Raylib_cs;
using Skyhop.Engine;
using GamepadAxis = Raylib_cs.GamepadAxis;

namespace Skyhop.Desktop;

/// <summary>
/// Reads the keyboard, the mouse (the left button is the touch pointer, the right one the look-around),
/// the first game controller and the window state into the engine's input state, once per frame before it runs.
/// </summary>
public static class DeviceInput
{
    private const int Pad = 0;

    /// <summary>Each engine key with the device keys that press it (the keypad's Enter is Enter too).</summary>
    private static readonly (Key Key, KeyboardKey[] Device)[] keys = BuildKeyTable();

    private static readonly (GamepadButton Device, Key Key)[] buttons =
    [
        (GamepadButton.RightFaceDown, Key.GamepadSouth),
        (GamepadButton.RightFaceRight, Key.GamepadEast),
        (GamepadButton.RightFaceLeft, Key.GamepadWest),
        (GamepadButton.RightFaceUp, Key.GamepadNorth),
        (GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.GamepadRightShoulder),
        (GamepadButton.MiddleRight, Key.GamepadStart),
        (GamepadButton.MiddleLeft, Key.GamepadSelect),
        (GamepadButton.LeftFaceUp, Key.GamepadDpadUp),
        (GamepadButton.LeftFaceDown, Key.GamepadDpadDown),
        (GamepadButton.LeftFaceLeft, Key.GamepadDpadLeft),
        (GamepadButton.LeftFaceRight, Key.GamepadDpadRight),
    ];

    /// <summary>Starts the frame's input and fills it from the devices; needs the open window.</summary>
    public static void ReadInto(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.BeginFrame();

        foreach (var (key, device) in keys) state.SetKey(key, AnyDown(device));
        int character;
        while ((character = Raylib.GetCharPressed()) != 0)
            foreach (char c in char.ConvertFromUtf32(character)) state.AddTypedCharacter(c);

        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        state.ScreenSize = new Vector2(width, height);
        state.PointerPosition = Raylib.GetMousePosition();
        state.SetPointer(Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetSecondary(Raylib.IsMouseButtonDown(MouseButton.Right));
        state.ScrollDelta = Raylib.GetMouseWheelMove();

        ReadGamepad(state);

        state.WindowFocused = Raylib.IsWindowFocused();
        state.WindowMinimised = Raylib.IsWindowMinimized();
        if (ReferenceEquals(Runtime.Current.Input, state))
        {
            // Focus and minimising reach the components as the application pause.
            Runtime.Current.GetSystem<WindowPauseRelay>();
            // A minimised window reports no size; the canvases keep the last one.
            if (width > 0 && height > 0) Screen.SetSize(width, height);
        }

        state.Acceleration = MouseYoke.Acceleration(state);
    }

    private static void ReadGamepad(InputState state)
    {
        var pad = state.Gamepad;
        bool connected = Raylib.IsGamepadAvailable(Pad);
        foreach (var (device, key) in buttons) state.SetKey(key, connected && Raylib.IsGamepadButtonDown(Pad, device));
        if (!connected)
        {
            pad.Reset();
            return;
        }
        pad.Connected = true;
        // The device's sticks point y down; the engine's point y up.
        pad.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        pad.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        pad.LeftTrigger = TriggerTravel(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger));
        pad.RightTrigger = TriggerTravel(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger));
    }

    /// <summary>The device reports a trigger from -1 (released) to 1 (pulled).</summary>
    internal static float TriggerTravel(float reading) => Maths.Clamp01((reading + 1f) * 0.5f);

    private static bool AnyDown(KeyboardKey[] device)
    {
        foreach (var key in device)
            if (Raylib.IsKeyDown(key)) return true;
        return false;
    }

    private static (Key, KeyboardKey[])[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) table.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) table.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        for (int i = 0; i < 12; i++) table.Add((KeyboardKey.F1 + i, Key.F1 + i));
        table.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period),
        ]);
        return table.GroupBy(pair => pair.Item2).Select(group => (group.Key, group.Select(pair => pair.Item1).ToArray())).ToArray();
    }
}
