/*
 * Turns a flying helicopter into a wreck and back again. setCrash raises IsCrashing, which stops
 * the flight model in FixedUpdate, then throws the body into a tumble and has ExplodeMesh swap the
 * detachable parts for physics copies. CrashWater must be set before setCrash, because it picks
 * splash or fire. RepairRespawnHeli removes the copies and the fire, shows the parts again and
 * hands over to InitHeli, which clears both crash flags.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class HelicopterPhysics
{
    /// <summary>The helicopter crashes: it tumbles, its blades fly off, and it burns on land or splashes in water.</summary>
    public void setCrash()
    {
        IsCrashing = true;
        ShowFastRotor(false);
        EngineStatus = Engine_OFF;
        var body = thisRigidbody;
        if (body != null)
        {
            // Take-off froze rotation about X and Z; without this release the torque below could
            // not tip the machine over.
            body.Constraints = RigidbodyConstraints.None;
            float spin = 300f * body.Mass;
            body.AddRelativeTorque(new Vector3(spin * Utils.nbRandomSens(), 0f, spin * Utils.nbRandomSens()), ForceMode.Impulse);
        }
        SoundPale?.Stop();
        ExplodeMesh();
        var at = CenterMass != null ? CenterMass.Position : Transform.Position;
        if (CrashWater)
        {
            CreateEffect(SplashEffect, at);
            if (body != null)
            {
                body.Drag = 7f;
                body.AngularDrag = 2f;
            }
        }
        else
        {
            if (body != null)
            {
                body.AngularDrag = 1f;
                // The impulse is scaled by mass, so the wreck gains 5 m/s upwards whatever it
                // weighs.
                body.AddForce(Vector3.UnitY * (5f * body.Mass), ForceMode.Impulse);
            }
            fireEffect = CreateEffect(FireEffect, at);
            PlayClip(audioCrash);
        }
        (myMission as IMissionLoss)?.LostMission();
    }

    private static GameObject? CreateEffect(GameObject? effect, Vector3 at)
    {
        if (effect == null) return null;
        var copy = Instantiate(effect, at, Quaternion.Identity);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Copies of the detachable parts fly off; the parts themselves hide until a repair.</summary>
    public void ExplodeMesh()
    {
        foreach (var part in DetachDetailObject)
        {
            if (part == null) continue;
            var copy = Instantiate(part, part.Transform.Position, part.Transform.Rotation);
            // The copy is made without a parent, so the part's world scale has to become its local
            // scale.
            copy.Transform.LocalScale = part.Transform.LossyScale;
            DetachDetailObjectClone.Add(copy);
            part.SetActive(false);
            copy.SetActive(true);
            var body = copy.GetComponent<Rigidbody>() ?? copy.AddComponent<Rigidbody>();
            var box = copy.AddComponent<BoxCollider>();
            if (copy.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
            {
                var (min, max) = mesh.Bounds();
                box.Center = (min + max) * 0.5f;
                // The 0.05 floor keeps a flat mesh from getting a box with no thickness: 2 by 0 by
                // 0.3 becomes 2 by 0.05 by 0.3.
                box.Size = Vector3.Max(max - min, new Vector3(0.05f));
            }
            body.Mass = 10f;
            body.Drag = 1f;
            body.AddForce(new Vector3(0f, 80f + Utils.nbRandom(10), 0f), ForceMode.Impulse);
            body.AddRelativeForce(new Vector3(Utils.nbRandom(50) * Utils.nbRandomSens(), 0f, Utils.nbRandomSens() * Utils.nbRandom(50) + 20f), ForceMode.Impulse);
            body.AddTorque(new Vector3(30f * Utils.nbRandomSens(), 30f * Utils.nbRandomSens(), 30f * Utils.nbRandomSens()));
        }
    }

    /// <summary>Clears the wreckage and the fire, puts the parts back, and starts again cold.</summary>
    public void RepairRespawnHeli()
    {
        // This must come before InitHeli, which empties the list and would leave the copies in the
        // scene.
        foreach (var copy in DetachDetailObjectClone) Destroy(copy);
        Destroy(fireEffect);
        fireEffect = null;
        foreach (var part in DetachDetailObject) part?.SetActive(true);
        var body = thisRigidbody;
        if (body != null) body.Constraints = RigidbodyConstraints.None;
        InitHeli();
    }
}
