using System.Numerics;

namespace Skyhop.Content;

/// <summary>A camera anchor on a vehicle: local position and Euler angles (degrees).</summary>
public readonly record struct CameraView(string Name, Vector3 Position, Vector3 EulerAngles);
