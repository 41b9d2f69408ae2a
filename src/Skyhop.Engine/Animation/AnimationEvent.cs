namespace Skyhop.Engine;

/// <summary>A named moment of a clip: when the clip's time passes <see cref="Time"/> (seconds), the animator raises it.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string StringParameter = "", float FloatParameter = 0f);
