using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The break-up of an airplane on a crash: an explosion, parts flying off, and in a violent crash the main model gone.</summary>
public class ExplodeAll : Behaviour
{
    private const float ViolentForce = 0.5f;
    private const float PartMass = 25f;

    public GameObject[] DetachDetailObject = [];
    public GameObject[] MainObject = [];
    public GameObject? BigExplosionEffect;
    public GameObject? LittleExplosionEffect;
    public AircraftPhysics? myAicraft;

    /// <summary>The bang of the break-up, heard in both kinds of crash.</summary>
    public AudioSource? CrashSound;

    protected override void Awake()
    {
        // The parent is searched first, so this component may sit on a child of the airplane or on
        // the airplane itself.
        myAicraft = Transform.Parent?.GameObject.GetComponent<AircraftPhysics>() ?? GetComponent<AircraftPhysics>();
        Restart();
    }

    /// <summary>Hides both explosion effects.</summary>
    public void Restart()
    {
        BigExplosionEffect?.SetActive(false);
        LittleExplosionEffect?.SetActive(false);
    }

    /// <summary>Breaks the airplane apart: above 0.5 violently (everything flies off, the main model goes), else mildly (about half the parts).</summary>
    public void Explode(float Force)
    {
        (Config.MyCharacter as ICharacterInput)?.InputKill(Force);
        if (Config.DEBUG) Utils.Log("CRASH FORCE " + Force);
        var aircraft = myAicraft;
        if (aircraft != null)
        {
            if (aircraft.thisRigidbody != null) aircraft.thisRigidbody.Drag = 4f;
            aircraft.thisLights?.DisableAll();
            aircraft.StopAll();
        }

        CrashSound?.Play();
        if (Force > ViolentForce)
        {
            BigExplosionEffect?.SetActive(true);
            foreach (var part in DetachDetailObject) FlyOff(part);
            foreach (var main in MainObject) Destroy(main);
            // The gear flew off with the rest: the wreck no longer stands on its wheels.
            if (aircraft != null) foreach (var wheel in aircraft.AllWheel) wheel.Enabled = false;
        }
        else
        {
            LittleExplosionEffect?.SetActive(true);
            if (aircraft?.FrontWheel != null) aircraft.FrontWheel.Enabled = false;
            foreach (var part in DetachDetailObject)
                if (Utils.nbRandom(2) == 0) FlyOff(part);
        }
    }

    private void FlyOff(GameObject part)
    {
        if (part == null) return;
        var airplane = myAicraft != null ? myAicraft.Transform : Transform;
        part.Transform.SetParent(airplane.Parent);
        if (part.GetComponent<Rigidbody>() != null) return;
        var body = part.AddComponent<Rigidbody>();
        // A piece lies on what it looks like, not on a one-metre cube around its pivot.
        part.AddComponent<BoxCollider>().FitToMeshes();
        part.Layer = AirplaneLayers.Debris;
        Physics.IgnoreLayerCollision(AirplaneLayers.Debris, AirplaneLayers.Debris);
        Physics.IgnoreLayerCollision(AirplaneLayers.Debris, AirplaneLayers.PlayerVehicle);
        body.Mass = PartMass;
        body.Velocity = 0.4f * (myAicraft?.thisRigidbody?.Velocity ?? Vector3.Zero);
        float s1 = Utils.nbRandomSens();
        float r1 = Utils.nbRandom(50);
        float s2 = Utils.nbRandomSens();
        float s3 = Utils.nbRandomSens();
        float r2 = Utils.nbRandom(50);
        body.AddForce(Vector3.UnitY * 80f + Vector3.UnitX * 20f * s1, ForceMode.Impulse);
        body.AddRelativeForce(new Vector3(r1 * s2, 0f, s3 * r2 + 20f), ForceMode.Impulse);
        body.AddTorque(new Vector3(30f * Utils.nbRandomSens(), 30f * Utils.nbRandomSens(), 30f * Utils.nbRandomSens()), ForceMode.Impulse);
    }
}
