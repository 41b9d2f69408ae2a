using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A camera that follows an object; the statistics save reads the followed object's position from it.</summary>
public interface IFollowingCamera
{
    /// <summary>The object being followed, or null when there is none.</summary>
    GameObject? FollowedObject { get; }
}
