using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The push-messaging companion of the analytics object. The desktop has no push service, so it subscribes
/// to no topic; it is here so that the service object holds the same components on every platform.
/// </summary>
public class FirebaseMessagingManager : Behaviour
{
}
