using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>On every bone of the pilot: reports the bone's impacts to the scene's blood controller.</summary>
public class BloodPart : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        var blood = Config.MyBlood;
        if (blood == null || collision.ContactCount == 0) return;
        blood.GetColisionFromPart(collision.GetContact(0).Point, collision.RelativeVelocity.Length());
    }
}
