using System.Numerics;

namespace Skyhop.Game;

/// <summary>Where the pilot on foot appears, and which way it faces.</summary>
public readonly record struct SpawnPoint(Vector3 Position, Quaternion Rotation);
