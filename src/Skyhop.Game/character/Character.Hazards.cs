using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class Character
{
    /// <summary>Layer of water: touching it drowns the pilot.</summary>
    public const int WaterLayer = 4;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(DeadZoneTag)) ragdoll?.EnableRagdoll(0f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.GameObject.Layer != WaterLayer) return;
        // A mission already lost is not lost a second time, and the water shows no second splash.
        if (Config.Step == PlayStep.Lost) return;
        var ahead = Transform.Position + Transform.Forward;
        if (ragdoll != null) ragdoll.Drowned = true;
        ragdoll?.EnableRagdoll(0f);
        collision.Collider.IsTrigger = true;
        if (heliSplash != null)
        {
            var splash = Instantiate(heliSplash, ahead, Quaternion.Identity);
            splash.SetActive(true);
            Destroy(splash, BloodController.EffectLifetime);
        }
        var director = Config.MyAirplaneMaps;
        if (director != null) director.LostExplication = DrownedText;
        Config.myMissionManager?.LostMission();
    }
}
