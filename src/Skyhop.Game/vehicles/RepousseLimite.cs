using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A map boundary: while the player's vehicle stays in its trigger, it is pushed back along (X, 0, Z).</summary>
public class RepousseLimite : Behaviour
{
    public int X;
    public int Z;
    public float force;
    public bool activeRepousse;
    public Rigidbody? myPlayer;

    private Rigidbody? staying;

    protected override void Start() => myPlayer = GameObject.Find("Player")?.GetComponent<Rigidbody>();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Layer != AirplaneLayers.PlayerVehicle) return;
        activeRepousse = true;
        staying = other.AttachedRigidbody;
    }

    protected override void FixedUpdate()
    {
        if (!activeRepousse) return;
        activeRepousse = false;
        // Without an object named "Player" the vehicle in the boundary is the one pushed back.
        var body = myPlayer ?? staying;
        body?.AddForce(new Vector3(force * X, 0f, force * Z), ForceMode.Acceleration);
    }
}
