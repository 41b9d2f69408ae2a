namespace Skyhop.Engine;

/// <summary>
/// The named axes. At the start of each frame the key part of every axis ramps towards its keys in real
/// time (so menus paused at time scale 0 still steer); the controller part is read directly. An axis is the
/// sum of both, clamped to -1..1, so a key and a stick pushing the same way never exceed full deflection.
/// </summary>
public sealed class InputAxes : EngineSystem
{
    private readonly Dictionary<string, Axis> axes = new(StringComparer.Ordinal);

    public InputAxes()
    {
        foreach (var settings in AxisSettings.Defaults) Define(settings);
    }

    /// <summary>Adds an axis or replaces the one of that name (its ramp restarts from 0).</summary>
    public void Define(AxisSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        axes[settings.Name] = new Axis(settings);
    }

    public bool HasAxis(string name) => axes.ContainsKey(name);

    public AxisSettings Settings(string name) => Find(name).Settings;

    /// <summary>The smoothed value in -1..1.</summary>
    public float GetAxis(string name, InputState state)
    {
        var axis = Find(name);
        return Maths.Clamp(axis.KeyValue + StickValue(axis.Settings, state), -1f, 1f);
    }

    /// <summary>The value without the key ramp: -1, 0 or 1 from the keys, plus the controller.</summary>
    public float GetAxisRaw(string name, InputState state)
    {
        var axis = Find(name);
        return Maths.Clamp(KeyTarget(axis.Settings, state) + StickValue(axis.Settings, state), -1f, 1f);
    }

    /// <summary>Drops every ramp to 0 at once (after a dialog, so that a held key does not carry over).</summary>
    public void ResetAll()
    {
        foreach (var axis in axes.Values) axis.KeyValue = 0f;
    }

    protected internal override void BeforeFrame(float unscaledDeltaTime) => Step(Runtime.Current.Input, unscaledDeltaTime);

    internal void Step(InputState state, float deltaTime)
    {
        foreach (var axis in axes.Values)
        {
            var settings = axis.Settings;
            float target = KeyTarget(settings, state);
            float value = axis.KeyValue;
            if (target != 0f)
            {
                if (settings.Snap && value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
                value = Maths.MoveTowards(value, target, settings.Sensitivity * deltaTime);
            }
            else
            {
                value = Maths.MoveTowards(value, 0f, settings.Gravity * deltaTime);
            }
            axis.KeyValue = value;
        }
    }

    private Axis Find(string name)
    {
        if (axes.TryGetValue(name, out var axis)) return axis;
        throw new ArgumentException($"input axis \"{name}\" is not set up (known: {string.Join(", ", axes.Keys)})", nameof(name));
    }

    private static float KeyTarget(AxisSettings settings, InputState state)
    {
        float target = 0f;
        if (AnyHeld(settings.PositiveKeys, state)) target += 1f;
        if (AnyHeld(settings.NegativeKeys, state)) target -= 1f;
        return target;
    }

    private static bool AnyHeld(Key[] keys, InputState state)
    {
        foreach (var key in keys)
            if (state.GetKey(key)) return true;
        return false;
    }

    private static float StickValue(AxisSettings settings, InputState state)
    {
        if (settings.Stick == GamepadAxis.None || !state.Gamepad.Connected) return 0f;
        float raw = state.Gamepad.Read(settings.Stick);
        float magnitude = MathF.Abs(raw);
        float dead = Maths.Clamp(settings.DeadZone, 0f, 0.99f);
        if (magnitude <= dead) return 0f;
        return MathF.Sign(raw) * (magnitude - dead) / (1f - dead);
    }

    private sealed class Axis(AxisSettings settings)
    {
        public AxisSettings Settings { get; } = settings;
        public float KeyValue;
    }
}
